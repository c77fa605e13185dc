using Selvo.Loop;
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Tweening;
using Selvo.Tweening.Clips;
using Selvo.Widgets;

namespace Selvo.Screens;

/// <summary>
/// The withdrawal marquee: every 10 to 15 s it plays its clip once or twice, each play showing the next notices of
/// other players' withdrawals. The clip calls <see cref="SetText1"/>, <see cref="SetText2"/> and
/// <see cref="PlayOnceEnd"/> at its key points.
/// </summary>
public sealed class PaoMaDeng : Component
{
    public Label? Text1;
    public Label? Text2;
    public ClipPlayer? Animation;
    public SceneObject? BG;

    /// <summary>Plays of the current cycle.</summary>
    public int playTimes;

    /// <summary>Plays finished in this cycle.</summary>
    public int currentCount;

    private Sequence? pause;

    private static readonly RunValue<PaoMaDengNoticeInfos?> noticeInfos = new(null);
    private static readonly RunValue<int> nextIndex = new(0);

    /// <summary>The notice list last fetched, shared by every marquee and bullet comment of the run.</summary>
    public static PaoMaDengNoticeInfos? PaoMaDengNoticeInfos
    {
        get => noticeInfos.Value;
        set => noticeInfos.Value = value;
    }

    /// <summary>The place of the next notice in <see cref="PaoMaDengNoticeInfos"/>.</summary>
    public static int index
    {
        get => nextIndex.Value;
        set => nextIndex.Value = value;
    }

    /// <summary>
    /// The next notice, marked up in colour. The list is walked once and fetched again from the host when it runs out;
    /// with no notice at all the text is empty.
    /// </summary>
    public static string getText()
    {
        if (PaoMaDengNoticeInfos?.GetNoticeInfo(index) is null)
        {
            PaoMaDengNoticeInfos = ZERoroRez.Instance.getNoticeList();
            index = 0;
        }
        if (PaoMaDengNoticeInfos?.GetNoticeInfo(index) is not { } info)
        {
            Run.Current.Log.Error("info == null");
            return "";
        }
        index++;
        return $"[A4420B]恭喜[308C0D]{info.name}[-]提现[FF0000]{info.amount}";
    }

    protected override void Start()
    {
        clear();
        schedule();
    }

    protected override void OnDestroy() => pause?.Kill();

    /// <summary>Starts a cycle; with no notice to tell, the marquee stays out of sight until the next one.</summary>
    public void PlayAnimation()
    {
        pause = null;
        if (Text1 is not null) Text1.Text = "";
        SetText2();
        if (string.IsNullOrEmpty(Text2?.Text))
        {
            schedule();
            return;
        }
        currentCount = 0;
        playTimes = Run.Current.Random.Next(1, 3);
        Animation?.Play();
    }

    public void SetText1()
    {
        if (Text1 is not null) Text1.Text = getText();
    }

    public void SetText2()
    {
        if (Text2 is not null) Text2.Text = getText();
    }

    public void PlayOnceEnd()
    {
        currentCount++;
        if (currentCount < playTimes) return;
        Animation?.Stop();
        clear();
        schedule();
    }

    private void clear()
    {
        if (Text1 is not null) Text1.Text = "";
        if (Text2 is not null) Text2.Text = "";
    }

    private void schedule() => pause = Tweens.DelayedCall(Run.Current.Random.Next(10, 16), PlayAnimation).SetTarget(SceneObject);
}
