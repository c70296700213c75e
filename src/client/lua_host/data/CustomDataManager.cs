using Kiln;

/// <summary>The native views of the player's and the buildings' data, which the scripts own.</summary>
public sealed class CustomDataManager
{
    [FixedName]
    private readonly Dictionary<string, BaseDataContainer> m_Datas = [];

    public CustomDataManager() => Reset();

    public DCPlayer Player { get; private set; } = null!;

    public DCBuilding Building { get; private set; } = null!;

    /// <summary>Replaces both views by fresh ones, so that a reloaded script game is asked anew.</summary>
    public void Reset()
    {
        Player = AddData<DCPlayer>();
        Building = AddData<DCBuilding>();
    }

    /// <summary>Makes a container, which replaces any earlier one of its type.</summary>
    public T AddData<T>()
        where T : BaseDataContainer, new()
    {
        var container = new T();
        m_Datas[typeof(T).Name] = container;
        return container;
    }

    public void Release()
    {
        foreach (var container in m_Datas.Values)
            container.Release();
        m_Datas.Clear();
    }
}
