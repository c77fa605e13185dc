/*
 * Exercises the delivery-address form inside a running game that WalletGame starts and each test
 * disposes. One test sends real input events to see what reaches the form's proxy, while the
 * others write the inputs directly through Fill or stored JSON and then press save. Outcomes are
 * read from the proxy's entries, the tips and UserInfo.UserAddressJson. The restart test runs two
 * games one after the other on the same data folder, so the first must store its data and shut
 * down before the second starts.
 */
using Selvo.Input;
using Selvo.Player;
using Selvo.Scene;
using Selvo.Testing;
using Selvo.Widgets.Interaction;

namespace Selvo.Rewards.Withdrawals;

/// <summary>The delivery-address form: typing, pasting and composing Chinese, the eleven checks, and the saved address.</summary>
public sealed class AddressFormTests
{
    /// <summary>
    /// The form's zone is stored under "street" and its detailed address under "addr". The last
    /// test blanks only the city of this otherwise complete address.
    /// </summary>
    private const string Saved = """{"name":"张三","phone":"13800138000","province":"广东","city":"深圳","street":"南山区","addr":"科技园一路8号"}""";

    private static UserAddressInfoPanel OpenForm(WalletGame game) => game.Open<UserAddressInfoPanel>(new UserAddressInfoPanelArguments());

    private static TextInput InputOf(WalletGame game, SceneObject? group) => game.Inside(() => group!.GetComponent<TextInput>()!);

    /// <summary>
    /// Sets each input's Value without the keyboard, so the digit filter on typed text does not
    /// apply. That is how a phone of letters can reach the save check.
    /// </summary>
    private static void Fill(WalletGame game, UserAddressInfoPanel form, string name, string phone, string province, string city, string zone, string address)
        => game.Inside(() =>
        {
            foreach (var (group, value) in new[] { (form.c2_name, name), (form.c2_phone_number, phone), (form.c2_province, province), (form.c2_city, city), (form.c2_zone, zone), (form.c2_address, address) })
                group!.GetComponent<TextInput>()!.Value = value;
        });

    [Fact]
    public void Typed_composed_and_pasted_Chinese_reaches_the_entries_and_the_phone_takes_digits_only()
    {
        using var game = new WalletGame();
        var form = OpenForm(game);
        var proxy = (UserAddressInfoPanelProxy)form.panelProxy!;
        // An entry nobody has touched is null, which differs from the empty string left after
        // clearing it.
        Assert.Null(proxy.Name);

        game.Press(InputOf(game, form.c2_name));
        // Composition text is not committed yet, so "zhang" must not reach the entry. Only the
        // Type calls that follow commit characters, and the second one appends to the first.
        game.Driver.Push(new InputEvent(InputEventKind.TextComposition, Text: "zhang"));
        game.Driver.Step();
        Assert.Null(proxy.Name);
        game.Driver.Type("张");
        game.Driver.Type("三丰");
        Assert.Equal("张三丰", proxy.Name);

        game.Press(InputOf(game, form.c2_address));
        game.Inside(() => Clipboard.Current.Text = "科技园一路8号");
        game.Driver.Key(Key.Paste);
        Assert.Equal("科技园一路8号", proxy.Address);

        game.Press(InputOf(game, form.c2_phone_number));
        // The hyphen and the blanks are dropped, leaving 13 digits, and the entry keeps the first
        // 11: 13800138000. The trailing 99 is cut.
        game.Driver.Type("138-0013 8000 99");
        Assert.Equal("13800138000", proxy.PhoneNumber);

        // Clearing a field empties its entry, and the save then fails on it.
        game.Press(InputOf(game, form.c2_name));
        // One backspace for each of the three characters of 张三丰.
        for (var i = 0; i < 3; i++) game.Driver.Key(Key.Backspace);
        Assert.Equal("", proxy.Name);
        game.Press(form.btn_save);
        Assert.Equal("请填写名字", game.Tips.Last());
    }

    /// <summary>
    /// The first row breaks several fields and still gets the name message, so the name is checked
    /// first. The later failing rows break one field each. Phones of 10 and 12 digits fail, while
    /// the 11 letters in the last row pass. Blanks, punctuation and the full-width １ count as
    /// special characters.
    /// </summary>
    [Theory]
    [InlineData("", "1", "", "", "", "", "请填写名字")]
    [InlineData("张 三", "13800138000", "广东", "深圳", "南山区", "一路8号", "名字存在特殊字符，请重新输入")]
    [InlineData("张三", "1380013800", "广东", "深圳", "南山区", "一路8号", "请填写有效手机号")]
    [InlineData("张三", "138001380001", "广东", "深圳", "南山区", "一路8号", "请填写有效手机号")]
    [InlineData("张三", "13800138000", "", "深圳", "南山区", "一路8号", "请填写省份")]
    [InlineData("张三", "13800138000", "广东省!", "深圳", "南山区", "一路8号", "省份存在特殊字符，请重新输入")]
    [InlineData("张三", "13800138000", "广东", "", "南山区", "一路8号", "请填写所在市")]
    [InlineData("张三", "13800138000", "广东", "深-圳", "南山区", "一路8号", "市存在特殊字符，请重新输入")]
    [InlineData("张三", "13800138000", "广东", "深圳", "", "一路8号", "请填写所在县/区")]
    [InlineData("张三", "13800138000", "广东", "深圳", "南山区１", "一路8号", "县/区存在特殊字符，请重新输入")]
    [InlineData("张三", "13800138000", "广东", "深圳", "南山区", "", "请填写详细地址")]
    [InlineData("张三", "13800138000", "广东", "深圳", "南山区", "一路8号，3栋", "详细地址存在特殊字符，请重新输入")]
    [InlineData("Zhang三", "abcdefghijk", "广东", "深圳", "南山区", "一路8号", "兑换成功，请耐心等待！")]
    public void Each_check_gives_its_own_message_and_only_a_full_pass_keeps_the_address(string name, string phone, string province, string city, string zone, string address, string tip)
    {
        using var game = new WalletGame();
        var form = OpenForm(game);
        Fill(game, form, name, phone, province, city, zone, address);
        game.Press(form.btn_save);
        // Comparing the whole list proves that exactly one tip appears, so a failed check ends the
        // save.
        Assert.Equal([tip], game.Tips);
        var kept = game.Inside(() => UserInfo.Instance.UserAddressJson);
        if (tip == UserAddressInfoPanelProxy.Saved)
            Assert.Equal($$"""{"name":"{{name}}","phone":"{{phone}}","province":"{{province}}","city":"{{city}}","street":"{{zone}}","addr":"{{address}}"}""", kept);
        else Assert.Equal(UserStorage.EmptyJson, kept);
        // The form stays open after a successful save as well as after a refusal.
        Assert.True(game.IsOpen(UserAddressInfoPanelArguments.PANEL_NAME));
    }

    [Fact]
    public void A_saved_address_is_prefilled_after_a_restart_and_saves_again_unchanged()
    {
        var folder = Directory.CreateTempSubdirectory("selvo-address-").FullName;
        try
        {
            // The block disposes the first game before the second opens the same folder.
            using (var first = new WalletGame(folder))
            {
                var form = OpenForm(first);
                Fill(first, form, "李四", "13912345678", "浙江", "杭州", "西湖区", "文三路100号");
                first.Press(form.btn_save);
                Assert.Equal(UserAddressInfoPanelProxy.Saved, first.Tips.Last());
                // Storage is written out explicitly, so the test does not depend on shutdown to
                // save the address.
                first.Inside(() => UserStorage.Instance.saveAll());
            }
            using var second = new WalletGame(folder);
            var again = OpenForm(second);
            var shown = second.Inside(() => new[] { again.c2_name, again.c2_phone_number, again.c2_province, again.c2_city, again.c2_zone, again.c2_address }
                .Select(g => g!.GetComponent<TextInput>()!.Value).ToArray());
            Assert.Equal(["李四", "13912345678", "浙江", "杭州", "西湖区", "文三路100号"], shown);
            second.Press(again.btn_save);
            Assert.Equal([UserAddressInfoPanelProxy.Saved], second.Tips);
        }
        finally
        {
            // The second game is declared inside the try block, so it is disposed before its
            // folder is deleted here.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_stored_empty_field_keeps_the_template_text_and_its_entry_none()
    {
        using var game = new WalletGame();
        // Must be set before the form opens, because the form fills its inputs from this JSON on
        // opening.
        game.Inside(() => UserInfo.Instance.UserAddressJson = Saved.Replace("\"深圳\"", "\"\"", StringComparison.Ordinal));
        var form = OpenForm(game);
        var proxy = (UserAddressInfoPanelProxy)form.panelProxy!;
        // The stored "" leaves the city's entry null rather than empty, while the zone beside it
        // is filled as usual. The save then treats that null as a missing city.
        Assert.Equal(("", null, "南山区"), (InputOf(game, form.c2_city).Value, proxy.City, proxy.Zone));
        game.Press(form.btn_save);
        Assert.Equal("请填写所在市", game.Tips.Last());
    }
}
