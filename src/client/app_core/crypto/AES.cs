using Kiln;

/// <summary>The AES-128 block cipher of FIPS-197, on one block in place.</summary>
public sealed class AES
{
    internal const int BlockSize = 16;

    private const int Rounds = 10;

    private static readonly byte[] Sbox = BuildSbox();
    private static readonly byte[] InvSbox = [.. Enumerable.Range(0, 256).Select(value => (byte)Array.IndexOf(Sbox, (byte)value))];

    // The round keys, one after another. Like the state, each holds row r of column c at r + 4c.
    [FixedName]
    private readonly byte[] w = new byte[(Rounds + 1) * BlockSize];

    public AES(byte[] key)
    {
        FirstBlock(key).CopyTo(w);
        byte roundConstant = 1;
        for (var i = BlockSize; i < w.Length; i += 4)
        {
            var startsRound = i % BlockSize == 0;
            for (var row = 0; row < 4; row++)
                w[i + row] = (byte)(w[i + row - BlockSize] ^ (startsRound ? Sbox[w[i - 4 + (row + 1) % 4]] : w[i - 4 + row]));

            if (startsRound)
            {
                w[i] ^= roundConstant;
                roundConstant = Multiply(roundConstant, 2);
            }
        }
    }

    public byte[] Cipher(byte[] input)
    {
        var state = FirstBlock(input);
        AddRoundKey(state, 0);
        for (var round = 1; round <= Rounds; round++)
        {
            SubstituteAndShiftRows(state, Sbox, shift: 1);
            if (round < Rounds)
                MixColumns(state, [2, 3, 1, 1]);

            AddRoundKey(state, round);
        }

        return input;
    }

    public byte[] InvCipher(byte[] input)
    {
        var state = FirstBlock(input);
        AddRoundKey(state, Rounds);
        for (var round = Rounds - 1; round >= 0; round--)
        {
            SubstituteAndShiftRows(state, InvSbox, shift: 3);
            AddRoundKey(state, round);
            if (round > 0)
                MixColumns(state, [14, 11, 13, 9]);
        }

        return input;
    }

    private static Span<byte> FirstBlock(byte[] bytes) => bytes.Length >= BlockSize
        ? bytes.AsSpan(0, BlockSize)
        : throw new ArgumentException($"A block has {BlockSize} bytes, but only {bytes.Length} were given.");

    private void AddRoundKey(Span<byte> state, int round)
    {
        for (var i = 0; i < BlockSize; i++)
            state[i] ^= w[round * BlockSize + i];
    }

    private static void SubstituteAndShiftRows(Span<byte> state, byte[] box, int shift)
    {
        Span<byte> before = stackalloc byte[BlockSize];
        state.CopyTo(before);
        for (var i = 0; i < BlockSize; i++)
            state[i] = box[before[(i + 4 * shift * (i % 4)) % BlockSize]];
    }

    private static void MixColumns(Span<byte> state, ReadOnlySpan<byte> factors)
    {
        Span<byte> before = stackalloc byte[BlockSize];
        state.CopyTo(before);
        state.Clear();
        for (var i = 0; i < BlockSize; i++)
        {
            var (column, row) = Math.DivRem(i, 4);
            for (var k = 0; k < 4; k++)
                state[i] ^= Multiply(before[4 * column + (row + k) % 4], factors[k]);
        }
    }

    private static byte Multiply(int a, int b)
    {
        var product = 0;
        for (; b != 0; b >>= 1)
        {
            product ^= (b & 1) * a;
            a = (a << 1) ^ ((a >> 7) * 0x11B);
        }

        return (byte)product;
    }

    // Each entry is the affine image of a field element's inverse. 3 generates the field, and 0xF6 is its inverse.
    private static byte[] BuildSbox()
    {
        const byte affineConstant = 0x63;
        var box = new byte[256];
        box[0] = affineConstant;
        byte element = 1, inverse = 1;
        do
        {
            box[element] = affineConstant;
            for (var bits = 0; bits <= 4; bits++)
                box[element] ^= byte.RotateLeft(inverse, bits);

            element = Multiply(element, 3);
            inverse = Multiply(inverse, 0xF6);
        }
        while (element != 1);

        return box;
    }
}
