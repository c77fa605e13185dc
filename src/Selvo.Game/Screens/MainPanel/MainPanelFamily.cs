using Selvo.GameCore;
using Selvo.Messaging;
using Selvo.Player;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Screens;

/// <summary>The heads-up display over the board: a plain panel, opened once at start-up and never closed.</summary>
public sealed class MainPanelVO : BasePanelVO
{
    public MainPanelVO() : base(MainPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_MainPanel_MainPanel)
    {
    }
}

/// <summary>The request for the main screen; other screens find the open main panel by its name.</summary>
public sealed class MainPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "MainPanel";

    public MainPanelArguments() : base(PANEL_NAME)
    {
    }
}

/// <summary>The main screen's state: the profile, and the board and business answers that the HUD draws.</summary>
public sealed class MainPanelProxy(string proxyName, object? data) : PanelProxy(proxyName, data)
{
    public const string NAME = "MainPanelProxy";

    public UserInfo userInfo = UserInfo.Instance;

    /// <summary>Cars on the board and the limit, as "7/12".</summary>
    public string getCarCountInfo() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{ProfileLinks.Instance.enemyCount()}/{userInfo.LimitedEnemyCarCount}");

    public bool hasPiggyBankBalance() => PVBusiness.Instance.getPiggyBankBalance() > 0;

    public int getPiggyBankBalance() => PVBusiness.Instance.getPiggyBankBalance();

    public bool hasPiggyBankWithdrawnToday() => PVBusiness.Instance.hasPiggyBankWithdrawnToday();
}
