/*
 * Keeps the group's traps as flat shapes, found by id, and tests them against the crowd in each
 * tick. A shape is taken from its collider once, so later movement counts only after a call to
 * UpdateTrapCollider. ReportTraps runs after the units have advanced and before any fight, and
 * only raises OnCollideTrap; what happens to a caught unit is up to the handlers.
 */
using Kiln;

namespace Bm.CountBattle;

// Traps: their colliders, and the members that they catch.
public sealed partial class SteerGroup
{
    private readonly List<SteerCollider> _trapColliders = [];

    /// <summary>With the trap's id and the unit's, in every tick in which they overlap.</summary>
    public event Action<int, int>? OnCollideTrap;

    /// <summary>Makes a trap of a box, sphere or capsule collider as it stands now. The collider's own centre is not used.</summary>
    public bool AddTrapCollider(int id, Collider? collider)
    {
        if (collider.IsMissing())
        {
            Log.Error("SteerGroup.AddTrapCollider collider is null");
            return false;
        }

        // Ids must be unique, because updating and removing find a trap by its id alone.
        if (FindTrapCollider(id) is not null)
        {
            Log.Error("SteerGroup.AddTrapCollider collider id {0} already exist", id);
            return false;
        }

        if (ShapeOf(collider) is not { } shape)
        {
            Log.Error("SteerGroup.AddTrapShape Error! unknown collider id:{0} type:{1}", id, collider.GetType().Name);
            return false;
        }

        _trapColliders.Add(new SteerCollider(id, shape));
        return true;
    }

    /// <summary>Reads the collider's position and rotation again, but not its size.</summary>
    public void UpdateTrapCollider(int id, Collider? collider)
    {
        if (collider.OrNull()?.Transform is { } place)
            UpdateTrapCollider(id, place.Position.x, place.Position.z, place.EulerAngles.y);
        else
            Log.Error("SteerGroup.UpdateTrapShape Error! collider is null id:{0}", id);
    }

    public void UpdateTrapCollider(int id, float x, float z, float angle)
    {
        if (FindTrapCollider(id) is { } trap)
            (trap.shape.pos, trap.shape.angle) = (new Vector2(x, z), angle);
        else
            Log.Error("SteerGroup.UpdateTrapShape Error! unregistered id:{0}", id);
    }

    public void RemoveTrapCollider(int id)
    {
        // An unknown id is ignored without the error that an update logs.
        if (FindTrapCollider(id) is { } trap)
            _trapColliders.Remove(trap);
    }

    public SteerCollider? FindTrapCollider(int id)
    {
        foreach (var trap in _trapColliders)
        {
            if (trap.id == id)
                return trap;
        }

        return null;
    }

    private static Shape? ShapeOf(Collider collider)
    {
        // Only the local scale counts, not that of parents. A sphere of radius 0.5 with an x scale
        // of 4 becomes a circle of radius 2.
        var (centre, scale) = (Planar.Of(collider.Transform.Position), collider.Transform.LocalScale);
        return collider switch
        {
            BoxCollider box => new Box(centre, collider.Transform.EulerAngles.y, Planar.Of(Vector3.Scale(box.Size, scale))),
            SphereCollider sphere => new Circle(centre, 0, sphere.Radius * scale.x),
            CapsuleCollider capsule => new Circle(centre, 0, capsule.Radius * scale.x),
            _ => null,
        };
    }

    private void ReportTraps(Circle circle)
    {
        for (var i = _trapColliders.Count - 1; i >= 0; i = Math.Min(i, _trapColliders.Count) - 1)
        {
            var trap = _trapColliders[i];
            // The crowd's bounding circle is tested first, so the units are visited only for traps
            // that reach the crowd.
            if (!trap.shape.Overlap(circle))
                continue;

            // The trap is held in a local, so if a handler removes it, the remaining units are
            // still reported for this tick.
            for (var j = _units.Count - 1; j >= 0; j = Math.Min(j, _units.Count) - 1)
            {
                if (_units[j].IsAlive && trap.shape.Overlap(_units[j].shape))
                    OnCollideTrap.InvokeEach(trap.id, _units[j].id);
            }
        }
    }
}
