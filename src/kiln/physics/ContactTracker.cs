/*
 * Collects changed proxies through Watch, then compares their recorded contacts with their present
 * shapes in Step. Each contact is stored on both proxies, and the two lists must stay mirrored.
 * Events are queued during the search and delivered to both sides afterwards.
 */
namespace Kiln;

/// <summary>Finds the contacts that began or ended since the last fixed step. Only colliders that changed are looked at.</summary>
internal sealed class ContactTracker(PhysicsWorld world)
{
    private readonly List<ColliderProxy> _changed = [];
    private readonly List<(ColliderProxy A, ColliderProxy B, bool IsTrigger, bool Entered)> _events = [];
    private readonly List<Behaviour> _receivers = [];

    public void Watch(ColliderProxy proxy)
    {
        // The flag keeps a proxy from being queued twice, and also stops its reuse until Step has
        // looked at it.
        if (!proxy.AwaitsStep)
            _changed.Add(proxy);
        proxy.AwaitsStep = true;
    }

    public void Step()
    {
        foreach (var proxy in _changed)
        {
            proxy.AwaitsStep = false;
            // Exits go first, so a pair whose trigger state changed leaves as the old kind and can
            // enter as the new one.
            FindExits(proxy);
            if (proxy.IsInTree)
                FindEntries(proxy);
        }

        // Emptied before delivery, so a proxy that a receiver causes to be watched waits for the
        // next step.
        _changed.Clear();

        // Receivers move and destroy things, so they hear nothing until the search is over.
        foreach (var (a, b, isTrigger, entered) in _events)
        {
            Deliver(a, b, isTrigger, entered);
            Deliver(b, a, isTrigger, entered);
        }

        _events.Clear();
    }

    private void FindExits(ColliderProxy proxy)
    {
        // Runs backwards because entries are removed on the way.
        for (int i = proxy.Contacts.Count - 1; i >= 0; i--)
        {
            var (other, wasTrigger) = proxy.Contacts[i];
            if (proxy.IsInTree && other.IsInTree && wasTrigger == IsTrigger(proxy, other) && proxy.Shape.Overlaps(other.Shape))
                continue;

            proxy.Contacts.RemoveAt(i);
            // Removing the mirrored entry keeps the other proxy from reporting the same exit
            // again.
            other.Contacts.Remove((proxy, wasTrigger));
            _events.Add((proxy, other, wasTrigger, false));
        }
    }

    private void FindEntries(ColliderProxy proxy)
    {
        foreach (ColliderProxy other in world.Near(proxy.Shape.Bounds))
        {
            bool isTrigger = IsTrigger(proxy, other);
            // Skips the proxy itself, its object's other colliders and pairs already recorded from
            // either side.
            if (other.Collider.SceneObject == proxy.Collider.SceneObject || proxy.Contacts.Contains((other, isTrigger)))
                continue;
            if (!proxy.Shape.Overlaps(other.Shape))
                continue;

            proxy.Contacts.Add((other, isTrigger));
            other.Contacts.Add((proxy, isTrigger));
            _events.Add((proxy, other, isTrigger, true));
        }
    }

    private void Deliver(ColliderProxy own, ColliderProxy other, bool isTrigger, bool entered)
    {
        // An earlier receiver may have destroyed this object.
        if (own.Collider.SceneObject.IsDestroyed)
            return;

        // Measured anew for each side, because point and normal refer to the other collider.
        own.Shape.GapTo(other.Shape, out var point, out var normal);
        own.Collider.SceneObject.GetComponents(_receivers);
        foreach (var receiver in _receivers)
        {
            // One receiver's exception is logged and the rest still get their call.
            try
            {
                if (receiver.IsActiveAndEnabled)
                    receiver.NotifyContact(new Collision(other.Collider, point, normal), isTrigger, entered);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        }

        _receivers.Clear();
    }

    private static bool IsTrigger(ColliderProxy a, ColliderProxy b) => a.Collider.IsTrigger || b.Collider.IsTrigger;
}
