using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>The request for the delivery-address form.</summary>
public sealed class UserAddressInfoPanelArguments : BasePanelArguments
{
    public static readonly string PANEL_NAME = "UserAddressInfoPanel";

    public UserAddressInfoPanelArguments() : base(PANEL_NAME)
    {
    }
}
