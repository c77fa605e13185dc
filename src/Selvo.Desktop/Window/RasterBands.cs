using SkiaSharp;

namespace Selvo.Window;

/// <summary>
/// Plays a recorded frame into horizontal bands of the same pixels at once, one band a thread, so that the CPU path
/// fills a frame on several cores. Each band's canvas is clipped to its rows; pictures, images and text blobs are
/// immutable and may be drawn from any thread. The caller's thread plays the first band itself. A frame allocates
/// nothing here but what Skia does.
/// </summary>
internal sealed class RasterBands : IDisposable
{
    /// <summary>Bands at most; more cost a replay each for little gain at the game's sizes.</summary>
    public const int MaximumBands = 4;

    /// <summary>Rows a band has at least, so that a small window is not cut into slivers.</summary>
    public const int MinimumRows = 96;

    private readonly Thread[] workers;
    private readonly ManualResetEventSlim[] starts;
    private readonly CountdownEvent done = new(0);
    private SKSurface[] bands = [];
    private int[] tops = [];
    private SKPicture? frame;
    private Exception? failure;
    private volatile bool stopping;

    /// <param name="threads">The threads to draw on, the caller's included; 1 draws on the caller's alone.</param>
    public RasterBands(int threads)
    {
        Threads = Math.Clamp(threads, 1, MaximumBands);
        workers = new Thread[Threads - 1];
        starts = new ManualResetEventSlim[Threads - 1];
        for (var i = 0; i < workers.Length; i++)
        {
            var band = i + 1;
            starts[i] = new ManualResetEventSlim(false);
            workers[i] = new Thread(() => Work(band)) { IsBackground = true, Name = "Selvo raster " + band };
            workers[i].Start();
        }
    }

    /// <summary>The threads a frame is drawn on, the caller's included.</summary>
    public int Threads { get; }

    /// <summary>Half the machine's cores, up to <see cref="MaximumBands"/>: the rest are left to the game and the system.</summary>
    public static int ForThisMachine => Math.Clamp(Environment.ProcessorCount / 2, 1, MaximumBands);

    /// <summary>The bands now laid over the pixels.</summary>
    public int Count => bands.Length;

    /// <summary>Lays the bands over <paramref name="height"/> rows of <paramref name="width"/> BGRA pixels at <paramref name="first"/>.</summary>
    public void Cover(IntPtr first, int width, int height, int pitch)
    {
        Uncover();
        var count = Math.Clamp(height / MinimumRows, 1, Threads);
        bands = new SKSurface[count];
        tops = new int[count];
        for (var i = 0; i < count; i++)
        {
            var top = height * i / count;
            var bottom = height * (i + 1) / count;
            var info = new SKImageInfo(width, bottom - top, SKColorType.Bgra8888, SKAlphaType.Premul);
            tops[i] = top;
            bands[i] = SKSurface.Create(info, first + top * (nint)pitch, pitch)
                ?? throw new InvalidOperationException($"Cannot draw into a band of {width}x{bottom - top} pixels.");
        }
    }

    /// <summary>Draws the picture into every band and returns when all are drawn; what a band threw is thrown here.</summary>
    public void Play(SKPicture picture)
    {
        if (bands.Length == 0) return;
        frame = picture;
        failure = null;
        done.Reset(bands.Length);
        for (var i = 1; i < bands.Length; i++) starts[i - 1].Set();
        Draw(0);
        done.Wait();
        frame = null;
        if (failure is { } e) throw new InvalidOperationException("A band of the frame failed to draw.", e);
    }

    private void Work(int band)
    {
        var start = starts[band - 1];
        while (true)
        {
            start.Wait();
            start.Reset();
            if (stopping) return;
            Draw(band);
        }
    }

    private void Draw(int band)
    {
        try
        {
            if (band >= bands.Length || frame is not { } picture) return;
            var canvas = bands[band].Canvas;
            canvas.ResetMatrix();
            canvas.Translate(0, -tops[band]);
            canvas.DrawPicture(picture);
            canvas.ResetMatrix();
            canvas.Flush();
        }
        catch (Exception e)
        {
            failure = e;
        }
        finally
        {
            done.Signal();
        }
    }

    /// <summary>Lets go of the pixels, which are about to be freed.</summary>
    public void Uncover()
    {
        foreach (var b in bands) b.Dispose();
        bands = [];
        tops = [];
    }

    public void Dispose()
    {
        stopping = true;
        foreach (var s in starts) s.Set();
        foreach (var w in workers) w.Join();
        foreach (var s in starts) s.Dispose();
        done.Dispose();
        Uncover();
    }
}
