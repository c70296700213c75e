/// <summary>The kinds of resource. Their meaning lies with the scripts.</summary>
public enum ResourceType
{
    None = -1,
    Oil = 0,
    Metal = 1,
    Water = 11,
    Electricity = 12,
    Money = 14,
    GOLD = 15,
}
