using Selvo.GameCore;
using Selvo.Shell;

namespace Selvo.Screens;

/// <summary>The request for the settings popup; its switch template loads with it.</summary>
public sealed class SettingPopupPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "SettingPopupPanel";

    public SettingPopupPanelArguments() : base(PANEL_NAME)
    {
    }

    protected override IEnumerable<string> FamilyAssetPaths => [GlobalAssetName.g_UI_SettingPopupPanel_SettingSwitchCmp];
}
