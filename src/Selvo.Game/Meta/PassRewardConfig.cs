/*
 * Holds the rows of the pass_reward table, finds one by its row id, and turns a row's reward type
 * and content into a short count text.
 */
namespace Selvo.Meta;

/// <summary>The rewards of passed levels.</summary>
public sealed class PassRewardConfig
{
    public List<PassRewardVO> pass_reward = [];

    /// <summary>
    /// The first row with that id wins; null when no row has it.
    /// </summary>
    public PassRewardVO? getRewardVOById(int id) => pass_reward.Find(row => row.id == id);
}

public sealed class PassRewardVO
{
    public int id;
    public int pass_id;

    /// <summary>1 coin, 2 gift, 3 red packet.</summary>
    public int reward_type;

    public string reward_content = "";
    public int gameLevel;

    public int GameLevel => gameLevel;

    public bool isCoin() => reward_type == 1;

    public bool isGift() => reward_type == 2;

    public bool isRedPacket() => reward_type == 3;

    public string getRewardCountDesc()
    {
        // Tested before the type, so a gift with empty content gives "0", not "x1".
        if (string.IsNullOrEmpty(reward_content)) return "0";
        return reward_type switch
        {
            1 or 3 => reward_content,
            2 => "x1",
            _ => "",
        };
    }
}
