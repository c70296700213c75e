using Tdw2.Core;
using Tdw2.Entities.Data;

namespace Keystone.Benchmarks;

/// <summary>Replies shaped like a listing of world points, at about 100 bytes to a point.</summary>
internal static class Replies
{
    private const int PointsPerPage = 1000;

    public static TDWObject Envelope(int points)
    {
        var pages = new TDWArray();
        foreach (var ids in Enumerable.Range(0, points).Chunk(PointsPerPage))
        {
            var page = new TDWArray();
            Array.ForEach(ids, id => page.AddTDWObject(Point(id)));
            pages.AddTDWArray(page);
        }

        // With the payload first, the command scan has to step over all of it.
        var (payload, parameters) = (new TDWObject(), new TDWObject());
        payload.PutTDWArray("pages", pages);
        parameters.PutTDWObject("p", payload);
        parameters.PutUtfString("c", "world.points");
        return TDWProtocolCodec.Envelope(1, 13, parameters);
    }

    /// <summary>The same table as a Lua constructor.</summary>
    public static string Constructor(int points)
    {
        var pages = Enumerable.Range(0, points).Chunk(PointsPerPage).Select(ids => $"{{{string.Join(',', ids.Select(PointText))}}}");
        return $"return {{c=1,a=13,p={{c='world.points',p={{pages={{{string.Join(',', pages)}}}}}}}}}";
    }

    private static TDWObject Point(int id)
    {
        var point = new TDWObject();
        point.PutInt("id", id);
        point.PutLong("uuid", id * 1_000_003L);
        point.PutUtfString("name", $"Player {id:D6}");
        point.PutDouble("health", 0.5);
        point.PutBool("shielded", true);
        point.PutIntArray("troops", [id, 2, 3]);
        return point;
    }

    private static string PointText(int id) =>
        $"{{id={id},uuid={id * 1_000_003L},name='Player {id:D6}',health=0.5,shielded=true,troops={{{id},2,3}}}}";
}
