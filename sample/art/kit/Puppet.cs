/*
 * Turns jointed models into the bytes of one self-contained glTF file. Add collects the parts;
 * ToGltf then stores bind poses, mesh and clips through Store, which packs their numbers into one
 * shared buffer and returns accessor numbers for the JSON to point at. A part's place in the list
 * is also its joint and node number, which ties mesh, skeleton and animation together. Nothing
 * empties the lists, so a second ToGltf would carry the first one's data along.
 */
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Keystone.SampleArt;

/// <summary>How far a part is lifted, and by how many degrees it leans forward, at a share of a clip.</summary>
internal delegate (float Lift, float Pitch) Motion(float share);

/// <summary>Rigid parts on a bone each, written as a skinned and animated glTF file. In glTF, x runs the other way.</summary>
internal sealed class Puppet(params (string Name, float Seconds)[] clips)
{
    private const int Keys = 25;
    private const int UnsignedShort = 5123;
    private const int Float = 5126;

    /// <summary>
    /// Motions are looked up by the clip's number, so a part with fewer motions than there are
    /// clips makes ToGltf throw.
    /// </summary>
    private readonly List<(Model Model, Vector3 Pivot, Motion[] Motions)> _parts = [];
    private readonly List<byte> _buffer = [];
    private readonly List<object> _views = [];
    private readonly List<object> _accessors = [];

    /// <summary>Adds a part that turns about its origin, with one motion for each clip.</summary>
    public void Add(Model part, Vector3 pivot, params Motion[] motions) => _parts.Add((part, pivot, motions));

    public byte[] ToGltf()
    {
        int[] joints = [.. Enumerable.Range(0, _parts.Count)];
        // At rest a joint is unturned and sits at its pivot, so the inverse is a plain shift back:
        // pivot (1, 2, 0) is mirrored to (-1, 2, 0) and undone by (1, -2, 0).
        var bindPoses = Store("MAT4", _parts.Select(part => Matrix4x4.Translate(-Mirrored(part.Pivot))));
        // ToArray stores the clips now. Left lazy, they would reach the buffer during
        // serialization, after the URI had been made from it.
        var (mesh, animations) = (DescribeMesh(), clips.Select(DescribeClip).ToArray());
        var uri = "data:application/octet-stream;base64," + Convert.ToBase64String([.. _buffer]);
        object[] nodes =
        [
            .. _parts.Select((part, i) => new { name = $"part{i}", translation = Numbers(Mirrored(part.Pivot)) }),
            new { name = "root", children = joints },
            new { name = "body", mesh = 0, skin = 0 },
        ];
        return JsonSerializer.SerializeToUtf8Bytes(new
        {
            asset = new { version = "2.0" },
            scenes = new[] { new { nodes = new[] { nodes.Length - 2, nodes.Length - 1 } } },
            nodes,
            meshes = new[] { mesh },
            skins = new[] { new { joints, inverseBindMatrices = bindPoses } },
            animations,
            accessors = _accessors,
            bufferViews = _views,
            buffers = new[] { new { byteLength = _buffer.Count, uri } },
        });
    }

    private static Vector3 Mirrored(Vector3 v) => v with { x = -v.x };

    private static float[] Numbers(Vector3 v) => [v.x, v.y, v.z];

    private object DescribeMesh()
    {
        // Corners are written out without an index list. Mirroring x turns triangles against their
        // normals; reading 0 1 2, 0 2 3 backwards as 3 2 0, 2 1 0 turns them back.
        var corners = _parts.SelectMany((part, bone) =>
        {
            var mesh = part.Model.ToMesh();
            return mesh.Indices.Reverse().Select(index => (Vertex: mesh.Vertices[index], part.Pivot, Bone: bone));
        }).ToArray();
        var positions = corners.Select(corner => Mirrored(corner.Vertex.Position + corner.Pivot)).ToArray();
        // glTF requires bounds for positions. Aggregate has no seed, so a puppet without any
        // triangle throws here.
        var (min, max) = (positions.Aggregate(Vector3.Min), positions.Aggregate(Vector3.Max));
        // A joint entry is four 16-bit numbers, which one little-endian long fills: bone 3 becomes
        // 3, 0, 0, 0. The weights give that first joint everything.
        var attributes = new
        {
            POSITION = Store("VEC3", positions, Float, Numbers(min), Numbers(max)),
            NORMAL = Store("VEC3", corners.Select(corner => Mirrored(corner.Vertex.Normal))),
            COLOR_0 = Store("VEC4", corners.Select(corner => (Color)corner.Vertex.Color)),
            JOINTS_0 = Store("VEC4", corners.Select(corner => (long)corner.Bone), UnsignedShort),
            WEIGHTS_0 = Store("VEC4", corners.Select(_ => new Vector4(1, 0, 0, 0))),
        };
        return new { primitives = new[] { new { attributes } } };
    }

    private object DescribeClip((string Name, float Seconds) clip, int index)
    {
        float[] shares = [.. Enumerable.Range(0, Keys).Select(key => key / (Keys - 1f))];
        var input = Store("SCALAR", shares.Select(share => share * clip.Seconds), Float, [0], [clip.Seconds]);
        var (samplers, channels) = (new List<object>(), new List<object>());
        foreach (var (node, (_, pivot, motions)) in _parts.Index())
        {
            // A pitch turns about x, the mirrored axis, so the rotation is the same in glTF and
            // only the pivot needs mirroring.
            var poses = Array.ConvertAll(shares, motions[index].Invoke);
            AddChannel("translation", Store("VEC3", poses.Select(pose => Mirrored(pivot) + Vector3.Up * pose.Lift)));
            AddChannel("rotation", Store("VEC4", poses.Select(pose => Quaternion.Euler(pose.Pitch, 0, 0))));

            void AddChannel(string path, int output)
            {
                channels.Add(new { sampler = samplers.Count, target = new { node, path } });
                samplers.Add(new { input, output });
            }
        }

        return new { name = clip.Name, samplers, channels };
    }

    /// <summary>Appends an array to the buffer, and gives the number of its accessor.</summary>
    private int Store<T>(string type, IEnumerable<T> items, int componentType = Float, float[]? min = null, float[]? max = null)
        where T : struct
    {
        T[] array = [.. items];
        var bytes = MemoryMarshal.AsBytes(array.AsSpan());
        // Views and accessors are added in pairs, so one number serves for both.
        var (bufferView, count) = (_views.Count, array.Length);
        _views.Add(new { buffer = 0, byteOffset = _buffer.Count, byteLength = bytes.Length });
        _accessors.Add(min == null
            ? new { bufferView, componentType, count, type }
            : new { bufferView, componentType, count, type, min, max });
        _buffer.AddRange(bytes);
        return bufferView;
    }
}
