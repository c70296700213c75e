namespace Keystone.Benchmarks;

/// <summary>Two overloads that a script table chooses between by its keys.</summary>
public static class FormFields
{
    public static int Count(List<string> items) => items.Count;

    public static int Count(Dictionary<string, string> fields) => fields.Count;
}
