/*
 * Ties the six inputs of the delivery-address form to the entries of UserAddressInfoPanelProxy.
 * Binding loads the saved address first; each refresh then shows the nodes and runs SetUp per
 * input, which prefills it and listens for changes. Typed text goes straight into the proxy, whose
 * Save, called by the mediator on a save click, checks the entries and writes them to the profile.
 */
using Selvo.Scene;
using Selvo.Sdk;
using Selvo.Shell;
using Selvo.Widgets;
using Selvo.Widgets.Interaction;

namespace Selvo.Rewards;

/// <summary>The address form's nodes; each "c2_" group's own object carries its text input.</summary>
public class BaseUserAddressInfoPanel(SceneObject resource, SceneObject? goParent) : BasePanel(resource, goParent)
{
    public SceneObject? c2_main;
    public UIMorvaneButton? btn_back;
    public Label? label_tittle;
    public AtlasSprite? sprite_bg_tittle;
    public UIMorvaneButton? btn_save;
    public SceneObject? c2_address;
    public SceneObject? c2_zone;
    public SceneObject? c2_city;
    public SceneObject? c2_province;
    public SceneObject? c2_phone_number;
    public SceneObject? c2_name;
}

/// <summary>
/// Six inputs prefilled from the saved address; every change of an input is copied into its proxy entry at once,
/// so the save sees exactly what the fields show.
/// </summary>
public sealed class UserAddressInfoPanel(SceneObject resource, SceneObject? goParent) : BaseUserAddressInfoPanel(resource, goParent)
{
    /// <summary>
    /// Filled in onAfterBindView, before SetUp reads it; while it is null, no input is prefilled.
    /// </summary>
    public UserAddressInfo? userAddressInfo;

    private UserAddressInfoPanelProxy? Proxy => panelProxy as UserAddressInfoPanelProxy;

    public override void onAfterBindView()
    {
        ClickRoute.SetToClass(this, btn_back, btn_save);
        userAddressInfo = PVBusiness.Instance.getAddr();
    }

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        update_btn_back();
        update_label_tittle();
        update_sprite_bg_tittle();
        update_btn_save();
        update_c2_address();
        update_c2_zone();
        update_c2_city();
        update_c2_province();
        update_c2_phone_number();
        update_c2_name();
    }

    public void update_btn_back() => btn_back?.SceneObject.SetActive(true);

    public void update_label_tittle() => label_tittle?.SceneObject.SetActive(true);

    public void update_sprite_bg_tittle() => sprite_bg_tittle?.SceneObject.SetActive(true);

    public void update_btn_save() => btn_save?.SceneObject.SetActive(true);

    public void update_c2_address() => SetUp(c2_address, userAddressInfo?.addr, static (p, v) => p.Address = v);

    /// <summary>
    /// The zone is kept as street: the proxy's Save writes Zone to info.street, so the prefill
    /// reads it back from there.
    /// </summary>
    public void update_c2_zone() => SetUp(c2_zone, userAddressInfo?.street, static (p, v) => p.Zone = v);

    public void update_c2_city() => SetUp(c2_city, userAddressInfo?.city, static (p, v) => p.City = v);

    public void update_c2_province() => SetUp(c2_province, userAddressInfo?.province, static (p, v) => p.Province = v);

    public void update_c2_phone_number() => SetUp(c2_phone_number, userAddressInfo?.phone, static (p, v) => p.PhoneNumber = v);

    public void update_c2_name() => SetUp(c2_name, userAddressInfo?.name, static (p, v) => p.Name = v);

    /// <summary>A saved, non-empty value goes into the input and its entry; otherwise the input keeps the template's content.</summary>
    private void SetUp(SceneObject? group, string? saved, Action<UserAddressInfoPanelProxy, string> keep)
    {
        if (group is null) return;
        group.SetActive(true);
        // A group without a text input is still shown, but nothing is prefilled or listened to.
        if (group.GetComponent<TextInput>() is not { } input) return;
        if (!string.IsNullOrEmpty(saved))
        {
            input.Value = saved;
            // On the first draw no listener exists yet, so the entry is set by hand; otherwise an
            // untouched prefilled field would stay null in the proxy and be refused as not filled
            // in.
            if (Proxy is { } proxy) keep(proxy, input.Value);
        }
        // The proxy is looked up at each change. Clearing an input stores the empty text, which
        // firstRefusal then reports as missing.
        input.OnChange.Add(() =>
        {
            if (Proxy is { } proxy) keep(proxy, input.Value);
        });
    }
}
