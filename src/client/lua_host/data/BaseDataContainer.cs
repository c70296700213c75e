using Tdw2.Entities.Data;

/// <summary>A native view of some of the data that the scripts own.</summary>
public class BaseDataContainer
{
    public void Init(ITDWObject? obj) => CSInit(obj);

    public void Update(ITDWObject? obj) => CSUpdate(obj);

    public virtual void CSUpdate(ITDWObject? obj)
    {
    }

    public virtual void CSInit(ITDWObject? obj)
    {
    }

    public virtual void Release()
    {
    }
}
