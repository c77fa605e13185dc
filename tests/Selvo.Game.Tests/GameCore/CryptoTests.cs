/*
 * Checks the MD5, AES and hex helpers of Crypto against known results. The tests also lean on the
 * helpers themselves: keys, data and results pass through HexStringToByte and
 * ByteArrayToHexString, so a fault in the hex conversion can fail the cipher test too.
 */
namespace Selvo.GameCore;

public sealed class CryptoTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "c3fcd3d76192e4007dfb496cca67e13b")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345678901234567890", "57edf4a22be3c955ac49da2e2107b67a")]
    public void Md5_gives_the_published_digests(string text, string digest)
    {
        // The digests are in lower case, and so must be the output. The samples are ASCII only, so
        // the text and byte forms must agree.
        Assert.Equal(digest, Crypto.md5(text));
        Assert.Equal(digest, Crypto.md5bytes(System.Text.Encoding.ASCII.GetBytes(text)));
        Assert.Equal(Crypto.HexStringToByte(digest), Crypto.md5bytesHash(System.Text.Encoding.ASCII.GetBytes(text)));
    }

    /// <summary>
    /// 64 bytes, which is exactly four AES blocks.
    /// </summary>
    private const string Plain = "6bc1bee22e409f96e93d7e117393172aae2d8a571e03ac9c9eb76fac45af8e51"
        + "30c81c46a35ce411e5fbc1191a0a52eff69f2445df4f9b17ad2b417be66c3710";

    /// <summary>
    /// The keys are 16 and 32 bytes long, so AES-128 and AES-256 are both covered.
    /// </summary>
    [Theory]
    [InlineData("2b7e151628aed2a6abf7158809cf4f3c",
        "7649ab765c4356d1b50baa1e0a3c29ae1d1136253e89bd02f2bbc21249c52babc5f23e7596be22218ad1ad2424016c9b03ef2af7f714f233584e41cd0480dcf0")]
    [InlineData("603deb1015ca71be2b73aef0857d77811f352c073b6108d72d9810a30914dff4",
        "f58c4cee54af213098ac76a5b9a46b9ecd57e1900576630fdea3d6dbfa7b7f87600533aa8537f4c2ebf43489f8b84744fc41824b1f9ca12d0dc4f1501dea449f")]
    public void Aes_cbc_gives_the_published_cipher_text_and_decrypts_back(string key, string cipher)
    {
        var iv = Crypto.HexStringToByte("000102030405060708090a0b0c0d0e0f");
        var encrypted = Crypto.encryptAES(Crypto.HexStringToByte(Plain), Crypto.HexStringToByte(key), iv);
        // Data that fills its last block gets a whole block of padding: 64 + 16 = 80.
        Assert.Equal(80, encrypted.Length);
        // The expected text has no padding, so only the first 64 bytes are compared.
        Assert.Equal(cipher, Crypto.ByteArrayToHexString(encrypted[..64]));
        var decrypted = Crypto.decryptAES(encrypted, 0, encrypted.Length, Crypto.HexStringToByte(key), iv);
        Assert.Equal(Plain, Crypto.ByteArrayToHexString(decrypted));
    }

    [Fact]
    public void Empty_arguments_are_named_in_order_and_hex_ignores_an_odd_digit()
    {
        var some = new byte[16];
        // Several arguments are empty at once, so the name reported shows which is checked first:
        // data, then key, then iv.
        Assert.Equal("data", Assert.Throws<ArgumentException>(() => Crypto.encryptAES([], [], [])).ParamName);
        Assert.Equal("key", Assert.Throws<ArgumentException>(() => Crypto.encryptAES(some, [], [])).ParamName);
        Assert.Equal("iv", Assert.Throws<ArgumentException>(() => Crypto.decryptAES(some, 0, 16, some, [])).ParamName);
        // Five digits make two bytes, and the last "a" is dropped without an error.
        Assert.Equal("00ff", Crypto.ByteArrayToHexString(Crypto.HexStringToByte("00ffa")));
    }
}
