/*
 * Tick moves the crowd by the group's velocity, passes the new centre to the display and measures
 * the bounds, which the trap and enemy checks then use as a coarse test. The units left after that
 * are sorted, pushed apart and pulled to the centre, and the bounds are measured again because
 * they have moved. Forces only collect in each unit's velocity until the last loop applies and
 * clears it.
 */
using System.Runtime.InteropServices;
using Kiln;

namespace Bm.CountBattle;

// One step of a group: pulled towards its goal, kept apart, and engaging the enemy it meets.
public sealed partial class SteerGroup
{
    private const float SmallestDistance = 0.00001f;

    internal void Tick(float dt)
    {
        if (GroupCircle is not { } circle)
            return;

        _tickTimer += dt;
        Advance(circle, _velocity * dt);
        _display?.Receive(GroupPos, _tickTimer);
        MeasureBounds(circle);
        ReportTraps(circle);
        if (EngageGroup is { GroupCircle: { } enemyCircle } enemy && enemy != this && enemyCircle.Touches(circle))
            Engage(enemy);

        // Swapping initPoint between the two sides sorts it downwards, while distance and id sort
        // upwards. Repel depends on this order, and the distances come from MeasureBounds above.
        _units.Sort(static (a, b) => (b.initPoint, a.sqrMag2Center, a.id).CompareTo((a.initPoint, b.sqrMag2Center, b.id)));
        if (RepSwitch)
            Repel(CollectionsMarshal.AsSpan(_units));

        foreach (var unit in _units)
        {
            if (AttSwitch && unit.IsAlive)
                unit.velocity += PullTowards(circle.pos - unit.pos, 1) * attForceFactor;

            unit.Move(unit.velocity);
            unit.velocity = Vector2.Zero;
            unit.EndTick(dt, _currY);
        }

        MeasureBounds(circle);
    }

    /// <summary>Along the way to the centre, and growing with the squared distance up to a limit.</summary>
    internal static Vector2 PullTowards(Vector2 way, float limit) => way.Normalized * MathF.Min(way.SqrMagnitude, limit);

    private void Advance(Circle circle, Vector2 step)
    {
        circle.pos += step;
        foreach (var unit in _units)
        {
            if (unit.IsAlive)
                unit.Move(step);
        }
    }

    private void MeasureBounds(Circle circle)
    {
        // Offsets are relative to the centre and start from zero, so the bounds include the centre
        // even when no unit is alive.
        var (min, max, farthest) = (Vector2.Zero, Vector2.Zero, default(SteerUnit));
        foreach (var unit in _units)
        {
            if (!unit.IsAlive)
                continue;

            var (offset, reach) = (unit.pos - circle.pos, Vector2.One * unit.radius);
            (min, max) = (Vector2.Min(min, offset - reach), Vector2.Max(max, offset + reach));
            unit.sqrMag2Center = offset.SqrMagnitude;
            if (farthest is null || unit.sqrMag2Center > farthest.sqrMag2Center)
                farthest = unit;
        }

        circle.radius = farthest is null ? 0 : farthest.radius + MathF.Sqrt(farthest.sqrMag2Center);
        (GroupBoundLeft, GroupBoundBottom, GroupBoundRight, GroupBoundTop) = (min.x, min.y, max.x, max.y);
    }

    // Backwards, and never past the end: handlers remove the units that they are told of, and sometimes others.
    private void Engage(SteerGroup enemy)
    {
        // If i is 5 and handlers leave three units, the next index is 2.
        for (var i = _units.Count - 1; i >= 0; i = Math.Min(i, _units.Count) - 1)
        {
            var own = _units[i];
            for (var j = enemy._units.Count - 1; j >= 0 && own.IsAlive; j = Math.Min(j, enemy._units.Count) - 1)
            {
                var other = enemy._units[j];
                if (!other.IsAlive || !own.shape.Touches(other.shape))
                    continue;

                (own.point, other.point) = (own.point - other.point, other.point - own.point);
                // With 5 points against 3, the own unit keeps 2 and the other drops to -2 and is
                // removed; equal points remove both.
                enemy.RemoveIfSpent(other);
                RemoveIfSpent(own);
            }
        }
    }

    private void RemoveIfSpent(SteerUnit unit)
    {
        if (unit.point > 0)
            return;

        // Killing first means that OnDead runs while the unit is still listed, before
        // OnUnitRemoved.
        unit.Kill();
        RemoveUnit(unit);
    }

    // Only the later unit of a pair gives way: the stronger, the more central and the older hold their ground.
    private void Repel(ReadOnlySpan<SteerUnit> units)
    {
        for (var i = 0; i < units.Length; i++)
        {
            if (!units[i].IsAlive)
                continue;

            var holder = units[i].shape;
            foreach (var unit in units[(i + 1)..])
            {
                if (!unit.IsAlive || !holder.Touches(unit.shape))
                    continue;

                var way = holder.pos - unit.pos;
                var distance = way.Magnitude;
                // Units at almost the same spot have no usable direction between them, and
                // dividing by a zero distance would spoil the velocity, so a random one parts
                // them.
                var direction = distance > SmallestDistance ? way / distance : Planar.RandomDirection();
                // The push grows with the overlap: radii of 1 and 1 at distance 1.5 give 0.5 times
                // the factor.
                unit.velocity -= direction * (holder.radius + unit.radius - distance) * repForceFactor;
            }
        }
    }
}
