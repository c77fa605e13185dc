using Selvo.GameCore;
using Selvo.Player;
using Selvo.Sdk;
using Selvo.Shell;

namespace Selvo.Rewards;

/// <summary>
/// The form's six entries as typed, none until prefilled or typed, and the save that checks them in a fixed order:
/// the first failed check shows its message and nothing is kept.
/// </summary>
public sealed class UserAddressInfoPanelProxy(string proxyName, object? data) : ArgumentsProxy<UserAddressInfoPanelArguments>(proxyName, data)
{
    public const string NAME = "UserAddressInfoPanelProxy";

    /// <summary>A mobile number's length in UTF-16 code units.</summary>
    public const int PhoneLength = 11;

    public const string Saved = "兑换成功，请耐心等待！";

    /// <summary>The recipient; it hides the proxy's registered name only where the form's proxy type is used.</summary>
    public new string? Name;

    public string? Address;
    public string? Zone;
    public string? City;
    public string? Province;
    public string? PhoneNumber;

    public void setArguments(UserAddressInfoPanelArguments? value) => arguments = value;

    /// <summary>Keeps the address in the profile, which writes it with the rest of the profile; the host hears nothing.</summary>
    public void Save()
    {
        if (firstRefusal() is { } message)
        {
            ShortcutUtil.ShowNormalTip(message);
            return;
        }
        var info = new UserAddressInfo
        {
            name = Name!,
            phone = PhoneNumber!,
            province = Province!,
            city = City!,
            street = Zone!,
            addr = Address!,
        };
        UserInfo.Instance.UserAddressJson = info.Json();
        ShortcutUtil.ShowNormalTip(Saved);
    }

    /// <summary>The message of the first failed check, or none when all eleven pass.</summary>
    public string? firstRefusal()
    {
        if (string.IsNullOrEmpty(Name)) return "请填写名字";
        if (StringUtil.IsExistSpecialChar(Name)) return "名字存在特殊字符，请重新输入";
        if (string.IsNullOrEmpty(PhoneNumber) || PhoneNumber.Length != PhoneLength) return "请填写有效手机号";
        if (string.IsNullOrEmpty(Province)) return "请填写省份";
        if (StringUtil.IsExistSpecialChar(Province)) return "省份存在特殊字符，请重新输入";
        if (string.IsNullOrEmpty(City)) return "请填写所在市";
        if (StringUtil.IsExistSpecialChar(City)) return "市存在特殊字符，请重新输入";
        if (string.IsNullOrEmpty(Zone)) return "请填写所在县/区";
        if (StringUtil.IsExistSpecialChar(Zone)) return "县/区存在特殊字符，请重新输入";
        if (string.IsNullOrEmpty(Address)) return "请填写详细地址";
        if (StringUtil.IsExistSpecialChar(Address)) return "详细地址存在特殊字符，请重新输入";
        return null;
    }
}
