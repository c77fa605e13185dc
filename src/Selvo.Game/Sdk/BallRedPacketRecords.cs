using Selvo.Loop;

namespace Selvo.Sdk;

/// <summary>One card of the three-card draw.</summary>
public sealed class BallRedPacketVOItem
{
    /// <summary>Its place, 0 to 2.</summary>
    public int Index;

    /// <summary>In yuan.</summary>
    public float cash;

    public bool IsOpen => cash > 0;

    public bool IsSelected => Index == OpenBallRPCallbackVO.SelectedIndex;
}

/// <summary>The host's answer to a card draw.</summary>
public sealed class OpenBallRPCallbackVO
{
    private static readonly RunValue<int> selectedIndex = new(-1);

    public int code;

    /// <summary>The amount won, in yuan.</summary>
    public float deltaCash;

    /// <summary>The cash balance after the draw, in yuan.</summary>
    public float balance;

    public int redCoin;
    public string msg = "";
    public List<BallRedPacketVOItem> list = [];

    /// <summary>The card the player chose, -1 for none; one value for the whole run.</summary>
    public static int SelectedIndex
    {
        get => selectedIndex.Value;
        set => selectedIndex.Value = value;
    }

    /// <summary>Three fresh cards: the chosen one shows the amount won, the others 1, 2 and 3 by place.</summary>
    public void Init()
    {
        list = [];
        for (var i = 0; i < 3; i++) list.Add(new BallRedPacketVOItem { Index = i, cash = i == SelectedIndex ? deltaCash : i + 1 });
    }

    public void SetBallRedPacketVOItem(BallRedPacketVOItem item)
    {
        var at = list.FindIndex(card => card.Index == item.Index);
        if (at >= 0) list[at] = item;
    }
}

/// <summary>A delivery address; the profile keeps it as JSON text, "{}" meaning none.</summary>
public sealed class UserAddressInfo
{
    public string name = "";
    public string phone = "";
    public string province = "";
    public string city = "";
    public string street = "";
    public string addr = "";
}
