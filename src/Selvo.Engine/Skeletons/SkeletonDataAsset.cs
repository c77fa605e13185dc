using Selvo.Content;
using Selvo.Drawing;
using Selvo.Loop;

namespace Selvo.Skeletons;

/// <summary>
/// A skeleton ready to be shown: the skeleton file, the atlases its images come from, the scale it is read at and
/// the crossfades between its animations. The skeleton is parsed on first need, either at once
/// (<see cref="GetSkeletonData"/>) or on a worker thread while a routine waits (<see cref="LoadSkeletonDataAsync"/>).
/// The main thread only ever sees a fully initialised asset: <see cref="Data"/> is published last, with a volatile
/// write, after the animation-state data and its mixes are complete. A parse that fails sets
/// <see cref="LoadFailed"/>, which ends every wait as well.
/// </summary>
public sealed partial class SkeletonDataAsset : Asset
{
    private volatile SkeletonData? data;
    private volatile Exception? loadError;
    private AnimationStateData? stateData;
    private bool failureLogged;

    /// <summary>The skeleton file: the text form, or the binary form when its name asks for it (<see cref="IsBinaryName"/>).</summary>
    public TextAsset? SkeletonFile { get; set; }

    /// <summary>The atlases that hold the images the attachments name, searched in order.</summary>
    public List<Atlas> Atlases { get; } = [];

    /// <summary>Animations stored apart from a binary skeleton, one element per file; a missing file leaves its element empty.</summary>
    public List<TextAsset?> AnimationTextAssets { get; } = [];

    /// <summary>Skeleton units per unit of the file: positions, lengths and sizes are multiplied by it.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Seconds of crossfade between any two animations without a mix of their own.</summary>
    public float DefaultMix { get; set; }

    public List<SkeletonMix> Mixes { get; } = [];

    /// <summary>Held while a skeleton is parsed and initialised, so that the work is never done twice at once.</summary>
    public object LockLoadSkeletonData { get; } = new();

    /// <summary>The worker that parses the skeleton, once one was started.</summary>
    public Thread? Thread { get; private set; }

    /// <summary>The parsed skeleton; set last, when everything else about it is ready.</summary>
    public SkeletonData? Data => data;

    /// <summary>The crossfade table of the skeleton; ready whenever <see cref="Data"/> is.</summary>
    public AnimationStateData? StateData => data is null ? null : stateData;

    public bool LoadFailed => loadError is not null;

    public Exception? LoadError => loadError;

    /// <summary>True once the skeleton is ready or has failed: nothing more will come of waiting.</summary>
    public bool IsSettled => data is not null || loadError is not null;

    /// <summary>The binary form is chosen when the file's name, lower-cased, contains ".skel" or is "split_main".</summary>
    public static bool IsBinaryName(string name) =>
        name.ToLowerInvariant().Contains(".skel", StringComparison.Ordinal) || name == "split_main";

    /// <summary>
    /// Stores a parsed skeleton: creates the animation-state data, fills its mixes, and only then publishes the
    /// skeleton. Does nothing when the asset already has one.
    /// </summary>
    public void Initialize(SkeletonData skeletonData)
    {
        lock (LockLoadSkeletonData)
        {
            if (data is not null) return;
            var made = new AnimationStateData(skeletonData) { DefaultMix = DefaultMix };
            foreach (var mix in Mixes) made.SetMix(mix.From, mix.To, mix.Duration);
            stateData = made;
            BeforePublish?.Invoke();
            data = skeletonData;
        }
    }

    /// <summary>The skeleton, parsed now on the calling thread when no worker did it yet; none when it cannot be read.</summary>
    public SkeletonData? GetSkeletonData()
    {
        if (IsSettled) return data;
        var job = Capture();
        lock (LockLoadSkeletonData)
        {
            if (!IsSettled) ParseAndInitialize(job);
        }
        return data;
    }

    /// <summary>
    /// A routine that parses the skeleton on a worker thread and waits, a frame at a time, until it is ready or has
    /// failed. One worker is started per asset; a second routine just waits for the first one's result. In a run whose
    /// workers keep frames (<see cref="RunOptions.WorkersKeepFrames"/>) the wait ends in the frame it began.
    /// </summary>
    public IEnumerator<object?> LoadSkeletonDataAsync()
    {
        if (!IsSettled && Thread is null)
        {
            var job = Capture();
            var worker = new Thread(() =>
            {
                lock (LockLoadSkeletonData)
                {
                    if (!IsSettled) ParseAndInitialize(job);
                }
            })
            {
                IsBackground = true,
                Name = $"skeleton {Name}",
            };
            Thread = worker;
            worker.Start();
        }
        if (Run.CurrentOrNull is { Options.WorkersKeepFrames: true }) Thread?.Join();
        while (!IsSettled) yield return null;
        if (loadError is { } error && !failureLogged && Run.CurrentOrNull is { } run)
        {
            failureLogged = true;
            run.Log.Error($"Skeleton '{Path}' could not be read: {error.Message}");
        }
    }

    /// <summary>Called inside <see cref="Initialize"/> between completing the state data and publishing; tests hold it there.</summary>
    internal Action? BeforePublish { get; set; }

    private LoadJob Capture()
    {
        // Everything the worker needs is read here, on the caller's thread, so the worker touches no shared list.
        var file = SkeletonFile;
        var animations = AnimationTextAssets.Select(a => a is null ? null : new AnimationBinary(a.Name, a.Bytes, Scale)).ToArray();
        return new LoadJob(file?.Name ?? "", file?.Bytes, IsBinaryName(file?.Name ?? "") || IsBinaryName(FileNameOfPath()), Scale, animations);
    }

    private void ParseAndInitialize(LoadJob job)
    {
        try
        {
            if (job.Bytes is null) throw new InvalidOperationException($"The skeleton asset '{Path}' has no skeleton file.");
            var parsed = job.Binary
                ? SkeletonBinaryReader.Read(job.Bytes, job.Scale, job.Animations)
                : SkeletonTextReader.Read(System.Text.Encoding.UTF8.GetString(job.Bytes), job.Scale);
            if (string.IsNullOrEmpty(parsed.Name)) parsed.Name = job.FileName;
            Initialize(parsed);
        }
        catch (Exception e)
        {
            loadError = e;
        }
    }

    /// <summary>The image an attachment names, from the first atlas that has it; none when no atlas does.</summary>
    public Sprite? FindSprite(string imageName)
    {
        foreach (var atlas in Atlases)
            if (atlas.GetSprite(imageName) is { } sprite) return sprite;
        return null;
    }

    private sealed record LoadJob(string FileName, byte[]? Bytes, bool Binary, float Scale, AnimationBinary?[] Animations);
}

/// <summary>A crossfade of <see cref="Duration"/> seconds from one animation to another.</summary>
public sealed record SkeletonMix(string From, string To, float Duration);
