using System.Globalization;
using Selvo.Loop;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Player;

/// <summary>Points, experience and the player level.</summary>
public sealed partial class UserInfo
{
    /// <summary>Points of total score to a score level.</summary>
    public const int ScoreLevelPoints = 50;

    /// <summary>Merge points for two cars of that number; none during the newbie phase.</summary>
    public void increaseScore(int carNumber)
    {
        if (ZERoroRez.Instance.hasNewReward()) return;
        if (ProfileLinks.Instance.scoreByCarNumber is not { } scoreOf)
        {
            Run.Current.Log.Error($"No number ladder to score a merge of {carNumber.ToString(CultureInfo.InvariantCulture)}.");
            return;
        }
        addPoints(scoreOf(carNumber));
    }

    /// <summary>Points for a finished combo: 3 a step up to 4 steps, 8 a step from 5; none during the newbie phase.</summary>
    public void increaseComboScore(int comboCount)
    {
        if (comboCount <= 0 || ZERoroRez.Instance.hasNewReward()) return;
        addPoints(comboCount <= 4 ? 3 * comboCount : 8 * comboCount);
    }

    public void AddScore(int addScore) => addPoints(addScore);

    private void addPoints(int points)
    {
        score += points;
        TotalScroe += points;
        PVBusiness.Instance.reportScoreLevel(TotalScroe / ScoreLevelPoints);
        if (score > bestScore)
        {
            bestScore = score;
            IsNewRecord = true;
        }
        ZERoroRez.Instance.onScore(points);
    }

    public void increaseExp() => exp += deltaScore;

    /// <summary>Resets after a lost level is given up; the record flag and the revives are the fail popup's.</summary>
    public void onLevelFailed()
    {
        exp = 0;
        score = 0;
        initTotalExp(playerLevel);
        bombCarCount = Globals.Int(Meta.GlobalConfig.defaulExplodedCarCount);
        doubleCarCount = Globals.Int(Meta.GlobalConfig.defaultDoubleCarCount);
    }

    public void onPlayerLevelUp()
    {
        increasePlayerLevel();
        exp -= totalExp;
        if (exp < 0) ShortcutUtil.DebugError(" EXP < 0");
        initTotalExp(playerLevel);
    }

    public void increasePlayerLevel()
    {
        playerLevel++;
        ZERoroRez.Instance.reportUserLevel(playerLevel);
    }

    public float getExpPercent() => (float)exp / totalExp;

    public bool canLevelUp() => exp >= totalExp;

    public bool willLevelUp(int exp) => exp + deltaScore >= totalExp;

    /// <summary>Adds one to the game level and returns the new level.</summary>
    public int increaseGameLevel() => ++gameLevel;
}
