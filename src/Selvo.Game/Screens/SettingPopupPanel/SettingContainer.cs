using Selvo.Content;
using Selvo.GameCore;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Shell;

namespace Selvo.Screens;

/// <summary>The two switch rows' nodes: where each switch goes, and the area that flips it.</summary>
public class BaseSettingContainer(SceneObject resource, SceneObject? goParent) : BaseContainer(resource, goParent)
{
    public SceneObject? c2_music;
    public SceneObject? c2_vibrate;
    public UIMorvaneButton? btn_music_switch;
    public UIMorvaneButton? btn_vibrate_switch;
}

/// <summary>Builds the sound and vibration switches from their own template and draws them from the settings.</summary>
public sealed class SettingContainer(SceneObject resource, SceneObject? goParent) : BaseSettingContainer(resource, goParent)
{
    public SettingSwitchCmp? soundCmp;
    public SettingSwitchCmp? vibrateCmp;

    public override void onAfterBindView() => initCmp();

    public void initCmp()
    {
        UIUtil.clearContainer(c2_music);
        soundCmp = createCmp(c2_music);
        if (soundCmp is not null) soundCmp.iconName = "icon_music_on";
        UIUtil.clearContainer(c2_vibrate);
        vibrateCmp = createCmp(c2_vibrate);
        if (vibrateCmp is not null) vibrateCmp.iconName = "icon_vibrate";
    }

    /// <summary>A switch made from its template under <paramref name="parent"/>, which the popup loaded with itself.</summary>
    public static SettingSwitchCmp? createCmp(SceneObject? parent)
    {
        if (parent is null || UIAssetsManager.Instance.getAsset(GlobalAssetName.g_UI_SettingPopupPanel_SettingSwitchCmp) is not Template template)
            return null;
        var instance = template.Instantiate(parent.Transform);
        var cmp = new SettingSwitchCmp(instance);
        TransformUtil.standardTrans(cmp.resourceTrans);
        cmp.bind();
        return cmp;
    }

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        var setting = UserSetting.Instance;
        soundCmp?.updateAll(setting.isSoundEnabled);
        vibrateCmp?.updateAll(setting.isVibrateEnabled);
        c2_music?.SetActive(true);
        c2_vibrate?.SetActive(true);
        btn_music_switch?.SceneObject.SetActive(true);
        btn_vibrate_switch?.SceneObject.SetActive(true);
    }

    public override void onBeforeDestroy()
    {
        soundCmp?.destroy();
        vibrateCmp?.destroy();
    }
}
