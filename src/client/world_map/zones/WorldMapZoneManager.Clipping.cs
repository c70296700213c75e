/*
 * Shows the zones that the camera can see and hides the others. A camera that has moved, at a
 * usable tilt, yields a rectangle of tiles, and the adjuster decides whether borders or sprites
 * are drawn for it. Each kind has its own list of shown zones, which the quadtree refills, so that
 * the search toggles and announces just the zones that entered or left. Zones must be loaded
 * first.
 */
using Kiln;

// Which zones are in view.
public sealed partial class WorldMapZoneManager
{
    private const float MinPitch = 30;
    private const float MaxPitch = 95;
    private const float StillSqrDistance = 1e-10f;

    private readonly List<WorldZone> _clippedZones = [];
    private readonly List<WorldZone> _clippedEdges = [];
    private readonly List<WorldZone> _lastClipped = [];
    private WorldZoneTreeNode? _findNode;
    private Vector3 _lastCamPosition;

    public void OnCameraAfterUpdate()
    {
        if (_loadState == LoadState.Loaded)
            OnClip();
    }

    private void OnClip()
    {
        // Repeat brings the angle into one turn first: a pitch of -10 becomes 350 and is refused,
        // while 60 passes.
        if (Maths.Repeat(world.GetRotation().EulerAngles.x, 360) is < MinPitch or > MaxPitch)
            return;

        var position = world.GetPosition();
        if ((position - _lastCamPosition).SqrMagnitude < StillSqrDistance)
            return;

        _lastCamPosition = position;
        if (adjuster.IsMissing())
            return;

        var showsBorders = adjuster.IsMainShow();
        ToggleOutlinerComponent(!showsBorders);
        if (showsBorders)
            DoClipEdges(TilesInView(position));
        else
            DoClipZones(TilesInView(position));
    }

    /// <summary>The view is a trapezium that is widest at the top of the screen, and symmetric about the camera.</summary>
    private RectInt TilesInView(Vector3 camera)
    {
        var farLeftPoint = world.GetRaycastGroundPoint(new Vector3(0, Screen.Height, 0));
        var farLeft = TileCoordWorld.WorldToTile(farLeftPoint);
        // With the camera at x 50 and the far left at 20, the mirrored far right is 80.
        var farRight = TileCoordWorld.WorldToTile(new Vector3(2 * camera.x - farLeftPoint.x, 0, farLeftPoint.z));
        var nearLeft = TileCoordWorld.WorldToTile(world.GetRaycastGroundPoint(Vector3.Zero));
        return new RectInt(farLeft.x, farLeft.y, farRight.x - farLeft.x, nearLeft.y - farLeft.y);
    }

    private void DoClipZones(RectInt view)
    {
        _clippedEdges.ForEach(static zone => zone.ToggleEdge(false));
        _clippedEdges.Clear();
        Clip(view, _clippedZones, static (zone, isInView) => zone.ToggleZone(isInView));
    }

    private void DoClipEdges(RectInt view)
    {
        _clippedZones.ForEach(static zone => zone.ToggleZone(false));
        _clippedZones.Clear();

        // A border that leaves the view stays as it is: the camera culls it anyway.
        Clip(view, _clippedEdges, static (zone, isInView) => zone.ToggleEdge(isInView || zone.edge_visible));
    }

    private void Clip(RectInt view, List<WorldZone> shown, Action<WorldZone, bool> toggle)
    {
        _lastClipped.Clear();
        _lastClipped.AddRange(shown);
        // The query adds 1 to each zone it meets, so a shown zone goes from -1 to 0 when found
        // again and stays at -1 when lost, while a new one goes from 0 to 1.
        _lastClipped.ForEach(static zone => zone.findState = -1);
        shown.Clear();
        var count = 0;
        _findNode?.FindZone(view, shown, ref count);

        foreach (var zone in _lastClipped)
        {
            if (zone.findState < 0)
                Announce(zone, isInView: false);
        }

        foreach (var zone in shown)
        {
            // Without this the next query would skip the zone as already collected.
            zone.finded = false;
            if (zone.findState > 0)
                Announce(zone, isInView: true);
        }

        void Announce(WorldZone zone, bool isInView)
        {
            toggle(zone, isInView);
            zone.findState = 0;
            GameEntry.Event.Fire(isInView ? EventId.AllianceCityInView : EventId.AllianceCityOutView, zone.index);
        }
    }
}
