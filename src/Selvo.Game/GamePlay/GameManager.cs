using Selvo.Loop;
using Selvo.Meta;
using Selvo.Player;
using Selvo.Shell;
using Selvo.Tweening;

namespace Selvo.GamePlay;

/// <summary>The rules of the running board: the play gate and the combo clock.</summary>
public sealed partial class GameManager
{
    public bool initialized;
    public bool canPlay;
    public GameConfig? gameConfig;
    private GameData? gameData;

    public bool Initialized => initialized;

    /// <summary>The play gate; the last notification that sets it wins.</summary>
    public bool CanPlay { get => canPlay; set => canPlay = value; }

    public void init(GameConfig? config, GameData data)
    {
        initialized = false;
        canPlay = false;
        gameConfig = config;
        gameData = data;
    }

    /// <summary>
    /// The combo clock, on real time: the first merge never counts; a merge within "comboTime" of the last adds a
    /// combo step, a later one starts again at 0. A combo is paid once no merge has followed it for comboTime plus
    /// a tenth of a second.
    /// </summary>
    public bool canShowComboTip()
    {
        if (gameData is null) return false;
        var now = (float)Run.Current.Clock.RealTime;
        if (gameData.LastMergeTime < 0f)
        {
            gameData.LastMergeTime = now;
            return false;
        }
        var gap = now - gameData.LastMergeTime;
        gameData.LastMergeTime = now;
        var comboTime = GameMetaLoader.Instance.globalConfig?.getFloatValueByGlobalKey(GlobalConfig.comboTime) ?? GlobalConfig.MissingFloat;
        if (gap > comboTime)
        {
            gameData.ComboCount = 0;
            return false;
        }
        gameData.ComboCount += 1;
        var remembered = gameData.ComboCount;
        var data = gameData;
        ShortcutUtil.delayCallTween(() =>
        {
            if (data.ComboCount == remembered) UserInfo.Instance.increaseComboScore(data.ComboCount);
        }, comboTime + 0.1f).SetUpdate(true);
        return true;
    }
}
