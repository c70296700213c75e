using System.Text.Json;
using Google.Protobuf;
using Kiln;
using Protobuf;
using Tdw2.Entities.Data;
using Tdw2.Util;

namespace Keystone.Servers;

/// <summary>A map of cities, of which the first is the player's, and routes between them. Tiles are 1-based indices.</summary>
internal sealed record WorldFile(int Width, WorldFile.City[] Cities, int[][] Routes)
{
    public static WorldFile Read(string path) =>
        JsonSerializer.Deserialize<WorldFile>(File.ReadAllBytes(path)) ?? throw new InvalidDataException($"{path} holds no world.");

    internal sealed record City(int Tile, string Name, int Level, string Alliance);
}

/// <summary>
/// The sample's commands. An army marches to and fro on every route, so where it is follows from the time alone. What the player
/// builds or moves is told again on every entry to the world; with a saved file it is kept there too, and lasts as long as the file.
/// </summary>
internal sealed class WorldCommands
{
    private const long MillisecondsPerTile = 4000;
    private const double TileWidth = 2;

    private static readonly string[] Leaders =
        ["Aldric", "Brenna", "Corin", "Dagny", "Edmund", "Freya", "Gareth", "Hilda", "Ivo", "Jorunn", "Kellan", "Liv", "Merrick"];

    private readonly WorldFile _world;
    private readonly long _startTime;
    private readonly string? _savedPath;
    private readonly Dictionary<int, WorldFile.City> _cityAt;

    // Sessions run on threads of their own, and a new one may enter while an old one is still building.
    private readonly Lock _placingsLock = new();
    private readonly List<Placing> _placings;

    /// <param name="world">The map.</param>
    /// <param name="startTime">When the server started, in milliseconds since 1970.</param>
    /// <param name="savedPath">The file that keeps what was built, read now when it is there, and written after every change.</param>
    public WorldCommands(WorldFile world, long startTime, string? savedPath = null)
    {
        (_world, _startTime, _savedPath) = (world, startTime, savedPath);
        _cityAt = world.Cities.ToDictionary(city => city.Tile);
        _placings = savedPath is not null && File.Exists(savedPath) ? ReadSaved(savedPath) : [];
    }

    public void AddTo(GameServer server)
    {
        server.Commands["world.enter"] = (_, _) => Overview(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        server.Commands["world.cities"] = (_, request) => CitiesAround(request.GetInt("x"), request.GetInt("y"), request.GetInt("radius"));
        server.Commands["world.march"] = (_, request) =>
            request.GetInt("uuid") is var uuid and >= 0 && uuid < _world.Routes.Length ? March(uuid, request.GetLong("time")) : null;
        server.Commands["world.build"] = (_, request) => Place(new Placing(request.GetInt("buildId"), request.GetInt("tile"), 0));
        server.Commands["world.move"] = (_, request) => Place(new Placing(0, request.GetInt("tile"), request.GetInt("from")));
    }

    /// <summary>A building put up on a tile, or, with <see cref="From"/>, whatever stood there moved to the tile.</summary>
    internal sealed record Placing(int BuildId, int Tile, int From);

    private bool IsOnMap(int tile) => tile >= 1 && tile <= _world.Width * _world.Width;

    private static List<Placing> ReadSaved(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<List<Placing>>(File.ReadAllBytes(path)) ?? throw new JsonException("It holds null.");
        }
        catch (JsonException e)
        {
            // Starting afresh would write over what the player built.
            throw new InvalidDataException($"{path} does not hold what was built, and is left as it is: {e.Message}", e);
        }
    }

    private TDWObject? Place(Placing placing)
    {
        if (!IsOnMap(placing.Tile) || (placing.From != 0 && !IsOnMap(placing.From)))
            return null;

        lock (_placingsLock)
        {
            _placings.Add(placing);
            if (_savedPath is not null)
                SafeFile.Write(_savedPath, JsonSerializer.SerializeToUtf8Bytes(_placings));
        }

        return new TDWObject();
    }

    private TDWArray Placings()
    {
        var placings = new TDWArray();
        lock (_placingsLock)
        {
            foreach (var placing in _placings)
            {
                var item = new TDWObject();
                item.PutInt("buildId", placing.BuildId);
                item.PutInt("tile", placing.Tile);
                item.PutInt("from", placing.From);
                placings.AddTDWObject(item);
            }
        }

        return placings;
    }

    private TDWObject Overview(long now)
    {
        var marches = new TDWArray();
        for (var uuid = 0; uuid < _world.Routes.Length; uuid++)
            marches.AddTDWObject(March(uuid, now));

        var reply = new TDWObject();
        reply.PutInt("home", _world.Cities[0].Tile);
        reply.PutUtfString("name", _world.Cities[0].Name);
        reply.PutTDWArray("marches", marches);
        reply.PutTDWArray("placings", Placings());
        return reply;
    }

    private TDWObject CitiesAround(int x, int y, int radius)
    {
        var points = new TDWArray();
        foreach (var city in _world.Cities.Where(IsNear))
        {
            var info = new BuildInfo { Name = city.Name, Level = city.Level, AlAbbr = city.Alliance };
            points.AddByteArray(new ByteArray(new WorldPointInfo { Id = city.Tile, BuildInfo = info }.ToByteArray()));
        }

        var reply = new TDWObject();
        reply.PutTDWArray("points", points);
        return reply;

        bool IsNear(WorldFile.City city) =>
            Math.Abs((city.Tile - 1) % _world.Width - x) <= radius && Math.Abs((city.Tile - 1) / _world.Width - y) <= radius;
    }

    /// <summary>The leg that an army is on at a time.</summary>
    private TDWObject March(int uuid, long time)
    {
        var route = _world.Routes[uuid];
        var duration = (route.Length - 1) * MillisecondsPerTile;

        // When the server starts, the armies are already out of their gates, each by another distance.
        var firstStart = _startTime - duration * (24 + uuid * 7 % 20) / 100;
        var leg = (time - firstStart) / duration;
        int[] path = leg % 2 == 0 ? route : [.. route.Reverse()];
        var army = new ArmyUnitInfo { Name = Leaders[uuid % Leaders.Length], AlAbbr = _cityAt[route[0]].Alliance };

        var march = new TDWObject();
        march.PutInt("uuid", uuid);
        march.PutByteArray("army", new ByteArray(army.ToByteArray()));
        march.PutUtfString("path", string.Join(';', path));
        march.PutInt("targetTile", path[^1]);
        march.PutUtfString("target", _cityAt[path[^1]].Name);
        march.PutDouble("speed", TileWidth * 1000 / MillisecondsPerTile);
        march.PutLong("startTime", firstStart + leg * duration);
        march.PutLong("endTime", firstStart + (leg + 1) * duration);
        return march;
    }
}
