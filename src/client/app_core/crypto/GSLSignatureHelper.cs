using System.Text;

/// <summary>Hands out the deployment's request-signing key, by way of one of three scrambled forms.</summary>
internal static class GSLSignatureHelper
{
    private static string ConfiguredKey => ClientConfig.Current.SigningKey is { Length: > 0 } key
        ? key
        : throw new KeystoneException($"Requests cannot be signed: the setting {nameof(ClientConfig.SigningKey)} is missing.");

    public static string GetSigKey() => Kiln.Rng.Range(1, 4) switch
    {
        3 => KeyGenerator3.DecryptKey(),
        2 => KeyGenerator2.DecryptKey(),
        _ => KeyGenerator1.DecryptKey(),
    };

    private static byte[] Scramble(string key, ReadOnlySpan<byte> scramble, Func<byte, byte, int> mix) =>
        Mix(Encoding.UTF8.GetBytes(key), scramble, mix);

    private static string Unscramble(byte[] stored, ReadOnlySpan<byte> scramble, Func<byte, byte, int> mix) =>
        Encoding.UTF8.GetString(Mix(stored, scramble, mix));

    private static byte[] Mix(byte[] bytes, ReadOnlySpan<byte> scramble, Func<byte, byte, int> mix)
    {
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)mix(bytes[i], scramble[i % scramble.Length]);

        return bytes;
    }

    private static byte SwapHalves(int value) => byte.RotateLeft((byte)value, 4);

    public static class KeyGenerator1
    {
        private static ReadOnlySpan<byte> XorKey => "lantern"u8;

        private static byte[] EncryptedKeyBytes => EncryptKey(ConfiguredKey);

        public static byte[] EncryptKey(string key) => Scramble(key, XorKey, (value, mask) => value ^ mask);

        public static string DecryptKey() => Unscramble(EncryptedKeyBytes, XorKey, (value, mask) => value ^ mask);
    }

    public static class KeyGenerator2
    {
        private static ReadOnlySpan<byte> RotateKey => "portcullis"u8;

        private static byte[] EncryptedKeyBytes => EncryptKey(ConfiguredKey);

        public static byte[] EncryptKey(string key) => Scramble(key, RotateKey, (value, mask) => SwapHalves(value ^ mask));

        public static string DecryptKey() => Unscramble(EncryptedKeyBytes, RotateKey, (value, mask) => SwapHalves(value) ^ mask);
    }

    public static class KeyGenerator3
    {
        private static ReadOnlySpan<byte> TransformKey => "fortification"u8;

        private static byte[] EncryptedKeyBytes => EncryptKey(ConfiguredKey);

        public static byte[] EncryptKey(string key) => Scramble(key, TransformKey, (value, mask) => mask + ~value);

        public static string DecryptKey() => Unscramble(EncryptedKeyBytes, TransformKey, (value, mask) => mask + ~value);
    }
}
