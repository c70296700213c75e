using Kiln;
using Tarn;

namespace Keystone;

// Picking, dragging and placing.
public abstract partial class PlaceableBuilding
{
    // The part of the screen in which the building may be dragged.
    private Vector2 _dragMin;
    private Vector2 _dragMax;

    private protected abstract PlacementScripts Scripts { get; }

    private protected static WorldScene World => SceneManager.World!;

    /// <summary>Starts moving a building that stands already.</summary>
    public void ChangeMove()
    {
        _param?.BuildTopType = PlaceBuildType.Move;
        FromUILoad();
    }

    /// <summary>Selects the building and opens the window in which it is placed.</summary>
    public void FromUILoad()
    {
        World.SetSelectedPickable(this);
        if (_param is { } param)
        {
            ChooseStartingPoint(param);
            PlaceAndOpen(TileCoordWorld.IndexToTilePos(param.point), Scripts.Window, param.point, (int)param.BuildTopType);
        }

        if (_grow != null)
            ShowPlacing(_grow, _param?.point ?? 0);
    }

    /// <summary>Selects the building, puts it under the camera, and opens the window in which the city is moved.</summary>
    public void EnterMoveCityState(int moveCityType)
    {
        World.SetSelectedPickable(this);
        var mainPoint = World.TilePosToIndex(GameEntry.Data.Building.GetMainPos());
        if (_param != null)
        {
            _param.BuildTopType = PlaceBuildType.MoveCity;
            PlaceAndOpen(World.WorldToTile(World.CurTarget), "UIMoveCity", mainPoint, moveCityType);
        }

        if (_grow != null)
            ShowPlacing(_grow, mainPoint);
    }

    /// <summary>Moves the building so that its model is centred on the tile under a ground point.</summary>
    public void Drag(Vector3 pos)
    {
        if (!World.GetTouchInputControllerEnable())
            return;

        var anchor = GameEntry.Lua.CallWithReturn<Vector3, int, int>(Scripts.AnchorOfCentre, World.WorldToTileIndex(pos), tiles);
        SetTilePos1(World.WorldToTile(anchor), anchor);
        _grow?.ShowCanPlace(CanPutDown(World.WorldToTileIndex(anchor), null));
    }

    public bool PointInPick()
    {
        var touched = World.GetTouchTilePos();
        return touched == _tilePos || (tiles != 1 && GameEntry.Lua.CallWithReturn<bool, int, int, int, int, int>(
            Scripts.IsOnBuilding, touched.x, touched.y, _tilePos.x, _tilePos.y, tiles));
    }

    public bool IsOutRange(Vector3 pos)
    {
        var point = World.WorldToScreenPoint(pos);
        return point.x < _dragMin.x || point.x > _dragMax.x || point.y < _dragMin.y || point.y > _dragMax.y;
    }

    public Vector3 GetClosestPoint(Vector3 pos)
    {
        var point = World.WorldToScreenPoint(pos);
        point.x = Maths.Clamp(point.x, _dragMin.x, _dragMax.x);
        point.y = Maths.Clamp(point.y, _dragMin.y, _dragMax.y);
        return World.ScreenPointToWorld(point);
    }

    private protected abstract bool CanPutDown(int point, LuaTable? forbidden);

    private protected virtual void ChooseStartingPoint(PlacementParam param)
    {
    }

    private protected virtual void ShowPlacing(BuildingGrowEffect effect, int testedPoint)
    {
        effect.Enabled = false;
        effect.ShowBuildGridSelection();
        ShowShadow(false);
        effect.ShowCanPlace(CanPutDown(testedPoint, _param?.noPutPoint));
    }

    /// <summary>Stands the building on the tile of an index; 0 leaves it where it is.</summary>
    private protected void StandOn(int point)
    {
        _param!.point = point;
        if (point != 0)
            TilePos = TileCoordWorld.IndexToTilePos(point);
    }

    private void PlaceAndOpen(Vector2Int tile, string window, int point, int placeType)
    {
        TilePos = tile;
        SetTouchPickAblePos();
        GameEntry.Lua.UIManager?.OpenWindow(window, build_Id, Uuid, point, placeType);
    }

    /// <summary>Tells the scripts which tiles the selected building covers now.</summary>
    private void SetTouchPickAblePos()
    {
        if (WorldScene.Open is not { } world || !ReferenceEquals(world.SelectBuild, this))
            return;

        var anchor = world.TilePosToIndex(_tilePos);
        world.touchPickablePos = GameEntry.Lua.CallWithReturn<List<int>, int, int>(Scripts.CoveredTiles, build_Id, anchor);
        GameEntry.Event.Fire(Scripts.Moved, anchor);
    }

    /// <summary>The scripts' window, functions and event for placing one kind of building.</summary>
    private protected sealed record PlacementScripts(
        string Window, string CoveredTiles, string IsOnBuilding, string AnchorOfCentre, EventId Moved);
}
