/*
 * Instantiates the mask template under the panel's root; if the asset is no Template,
 * setBasePanelMask gets null and stops.
 */
using Selvo.Content;
using Selvo.GameCore;
using Selvo.Scene;

namespace Selvo.Shell;

public partial class BasePanel
{
    partial void instantiateMask(ref SceneObject? mask)
    {
        if (UIAssetsManager.Instance.getAsset(GlobalAssetName.g_Common_UI_BasePanelMask) is Template template)
            mask = template.Instantiate(resourceTrans);
    }
}
