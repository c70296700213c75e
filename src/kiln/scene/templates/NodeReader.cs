/*
 * Builds a node tree from JSON in two passes. ReadNode makes each node, sets its own fields,
 * attaches its components and goes on to its children, while AttachComponents queues every
 * component with its JSON and its place. ReadTree then fills the queue, when all nodes exist to be
 * found by path. Most failures are noted through the reader's Keep, so the rest of the tree is
 * still read.
 */
using System.Text.Json;

namespace Kiln;

/// <summary>Reads a template's tree: first every node and component, then their values, so that references can point anywhere.</summary>
internal sealed class NodeReader(TemplateReader reader)
{
    private readonly List<(Component Component, JsonElement Json, string Place)> _components = [];

    public SceneObject ReadTree(JsonElement json)
    {
        var root = ReadNode(json, null, "");
        foreach (var (component, values, place) in _components)
        {
            // Paths in the component's values are resolved from this node, so it must be set
            // before Fill.
            reader.Node = component.SceneObject;
            using (reader.At(place))
                reader.Fill(component, values);
        }

        return root;
    }

    private SceneObject ReadNode(JsonElement json, Transform? parent, string parentPath)
    {
        reader.Expect(json, JsonValueKind.Object);
        // Read before the node is linked: a child that is no object, or whose name is no text, is
        // left out with its subtree. A root without a name takes the file's.
        var name = json.TryGetProperty("name", out var given) ? reader.Read<string>(given) : parent is null ? reader.FileName : "";
        var path = parent is null ? name : $"{parentPath}/{name}";
        // Looked up ahead of the other fields because the kind of transform is settled when the
        // node is made.
        var hasRect = json.TryGetProperty("rect", out var rect);
        var node = new SceneObject(name, hasRect ? new RectTransform() : new Transform()) { Layer = parent?.SceneObject.Layer ?? 0 };
        node.Transform.Link(parent, null);

        using (reader.At(path))
        {
            foreach (var property in json.EnumerateObject())
            {
                using (reader.At(property.Name))
                    reader.Keep(() => ReadProperty(node, property, path));
            }

            // Comes after the loop, so the rect is applied on top of "position" and the like,
            // wherever it stands in the file.
            if (hasRect)
                reader.Fill(node.Transform, rect);

            foreach (var component in node.Components)
                node.AddRequirementsOf(component.GetType());
        }

        // Children come last, so they inherit a layer set by this node's own fields. They are read
        // outside At(path), as their path already contains it: "Lamp", then "Lamp/Bulb".
        if (json.TryGetProperty("children", out var children) && children.ValueKind == JsonValueKind.Array)
        {
            foreach (var child in children.EnumerateArray())
                reader.Keep(() => ReadNode(child, node.Transform, path));
        }

        return node;
    }

    private void ReadProperty(SceneObject node, JsonProperty property, string path)
    {
        var value = property.Value;
        switch (property.Name)
        {
            // ReadNode reads these three itself; they are listed so that they do not count as
            // unknown fields.
            case "name": break;
            case "rect": reader.Expect(value, JsonValueKind.Object); break;
            case "children": reader.Expect(value, JsonValueKind.Array); break;
            case "active": node.SetActive(reader.Read<bool>(value)); break;
            case "tag": node.Tag = reader.Read<string>(value); break;
            case "layer": node.Layer = reader.ReadLayer(value); break;
            case "position": node.Transform.LocalPosition = reader.Read<Vector3>(value); break;
            case "rotation": node.Transform.LocalRotation = reader.Read<Quaternion>(value); break;
            case "scale": node.Transform.LocalScale = reader.Read<Vector3>(value); break;
            case "components": AttachComponents(node, value, path); break;
            default: throw reader.Fail("a node has no such field");
        }
    }

    private void AttachComponents(SceneObject node, JsonElement list, string path)
    {
        reader.Expect(list, JsonValueKind.Array);
        foreach (var json in list.EnumerateArray())
        {
            reader.Keep(() =>
            {
                var type = reader.ReadTypeName(json, typeof(Component));
                if (type.IsAssignableTo(typeof(Transform)))
                    throw reader.Fail("a transform is written as the node's \"position\", \"rotation\", \"scale\" and \"rect\"");

                // Only attached here and filled later by ReadTree, under a place such as
                // "Lamp/Bulb.Light".
                _components.Add((node.Attach(type), json, $"{path}.{type.Name}"));
            });
        }
    }
}
