/*
 * Holds the client's cipher and signature helpers against the platform's own AES and MD5. The
 * expected values are computed here from the same inputs, so a change in key padding, text
 * encoding or the order of the signed parts shows as a difference.
 */
using System.Security.Cryptography;
using System.Text;
using CsCheck;

namespace Keystone.Tests;

public sealed class CryptoTests : ClientTest
{
    [Fact]
    public void The_block_cipher_is_standard_AES()
    {
        Gen.Select(Gen.Byte.Array[16], Gen.Byte.Array[16]).Sample((key, block) =>
        {
            using var reference = Aes.Create();
            reference.Key = key;
            // Cipher gets a copy, so block still holds the plain bytes for the comparisons even if
            // the cipher works in place.
            var enciphered = new AES(key).Cipher([.. block]);

            Assert.Equal(reference.EncryptEcb(block, PaddingMode.None), enciphered);
            Assert.Equal(block, new AES(key).InvCipher(enciphered));
        });
    }

    [Fact]
    public void Only_the_first_block_of_a_text_is_enciphered_and_the_padding_comes_back()
    {
        using var reference = Aes.Create();
        // A short key is filled up with the character 0, not with zero bytes, to 16 characters.
        reference.Key = "ab00000000000000"u8.ToArray();

        var bytes = Convert.FromBase64String(AESHelper.Encrypt("0123456789abcdefTAIL", "ab"));

        // The text has 20 bytes: 16 are enciphered, the 4 of TAIL follow as they are, and 12 zero
        // bytes fill the second block to 32.
        Assert.Equal([.. reference.EncryptEcb("0123456789abcdef"u8, PaddingMode.None), .. "TAIL"u8, .. new byte[12]], bytes);
        // Decrypt reads hexadecimal while Encrypt writes Base64. A key longer than 16 characters
        // is cut, which makes this one equal to the padded short key.
        Assert.Equal("0123456789abcdefTAIL" + new string('\0', 12), AESHelper.Decrypt(Convert.ToHexString(bytes), "ab00000000000000cut"));
        Assert.Throws<ArgumentException>(() => AESHelper.Decrypt("00ff", "ab"));
    }

    [Fact]
    public void Signatures_use_the_configured_key_whichever_generator_is_picked()
    {
        Assert.Contains("SigningKey", Assert.Throws<KeystoneException>(() => AESHelper.GenerateGSLSig("u", 1)).Message);

        const string key = "made-up-key-of-thirty-eight-bytes-é!!";
        ClientConfig.Current = ClientConfig.Current with { SigningKey = key };
        // The user and the time are joined without a separator, and the time is too large for an
        // int.
        var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes($"user-17000000000@{key}")));

        Assert.All(Enumerable.Range(0, 60), _ => Assert.Equal(expected, AESHelper.GenerateGSLSig("user-1", 7000000000)));
        Assert.DoesNotContain(key, ClientConfig.Current.ToString());
    }

    [Fact]
    public void The_stand_ins_give_the_client_a_key_of_their_own_to_sign_with()
    {
        var key = UseServers().SigningKey;
        Assert.Equal(38, key.Length);
        Assert.Equal(
            Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes($"user-17@{key}"))), AESHelper.GenerateGSLSig("user-1", 7));
    }
}
