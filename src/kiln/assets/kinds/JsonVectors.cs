namespace Kiln.Assets;

internal static class JsonVectors
{
    /// <summary>Up to four numbers; the rest are <paramref name="absent"/>.</summary>
    public static Vector4 From(float[] numbers, float absent = 0)
    {
        var vector = Vector4.One * absent;
        for (int i = 0; i < numbers.Length; i++)
            vector[i] = i < 4 ? numbers[i] : throw new InvalidDataException("a vector has at most four numbers");

        return vector;
    }
}
