/*
 * Hashes text or bytes with MD5 and encrypts or decrypts byte arrays held wholly in memory. Both
 * AES directions refuse null or empty arrays, then take their cipher from one shared helper, so
 * mode and padding match and the same key and IV restore the data. The hex helpers turn digests
 * into text and hex text back into bytes. No state is kept between calls.
 */
using System.Security.Cryptography;
using System.Text;

namespace Selvo.GameCore;

/// <summary>MD5 digests, AES in CBC mode with PKCS#7 padding, and hexadecimal text. Every key comes from the caller.</summary>
public static class Crypto
{
    private const int ChunkSize = 1024;

    /// <summary>
    /// Characters outside ASCII become '?' before hashing.
    /// </summary>
    public static string md5(string data) => md5bytes(Encoding.ASCII.GetBytes(data));

    public static string md5bytes(byte[] data) => ByteArrayToHexString(md5bytesHash(data));

    public static byte[] md5bytesHash(byte[] data) => MD5.HashData(data);

    public static byte[] encryptAES(byte[] data, byte[] key, byte[] iv)
    {
        Require(data, nameof(data));
        Require(key, nameof(key));
        Require(iv, nameof(iv));
        using var aes = Create(key, iv);
        using var output = new MemoryStream();
        // Closing this stream writes the last padded block, so it must happen before the output is
        // read. Padding is always added: 5 bytes of data give 16, and 16 give 32.
        using (var stream = new CryptoStream(output, aes.CreateEncryptor(), CryptoStreamMode.Write))
            stream.Write(data, 0, data.Length);
        return output.ToArray();
    }

    public static byte[] decryptAES(byte[] data, int index, int count, byte[] key, byte[] iv)
    {
        Require(data, nameof(data));
        Require(key, nameof(key));
        Require(iv, nameof(iv));
        using var aes = Create(key, iv);
        using var input = new MemoryStream(data, index, count);
        using var stream = new CryptoStream(input, aes.CreateDecryptor(), CryptoStreamMode.Read);
        using var output = new MemoryStream();
        var chunk = new byte[ChunkSize];
        // A read may return less than a full chunk, so just the bytes read are copied; 0 marks the
        // end.
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0) output.Write(chunk, 0, read);
        return output.ToArray();
    }

    /// <summary>One byte per pair of hexadecimal digits; an odd last digit is ignored.</summary>
    public static byte[] HexStringToByte(string hexString)
    {
        // Integer division: "0aF" gives one byte, 10.
        var bytes = new byte[hexString.Length / 2];
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = byte.Parse(hexString.AsSpan(i * 2, 2), System.Globalization.NumberStyles.HexNumber,
                System.Globalization.CultureInfo.InvariantCulture);
        return bytes;
    }

    public static string ByteArrayToHexString(byte[] ba) => Convert.ToHexStringLower(ba);

    private static Aes Create(byte[] key, byte[] iv)
    {
        var aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        aes.Key = key;
        aes.IV = iv;
        return aes;
    }

    private static void Require(byte[]? value, string name)
    {
        if (value is null || value.Length == 0) throw new ArgumentException($"{name} must not be empty", name);
    }
}
