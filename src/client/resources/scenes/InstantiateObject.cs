/*
 * Runs as an operation that waits for its template asset, instantiates it and finishes. It also
 * stays in AllObjects after that, because the asset must be held as long as the instance lives.
 * UpdateObjects, called at the end of the operations' pass, looks for finished entries without an
 * instance and has Destroy release their asset.
 */
using Kiln;

namespace Cairnhold;

/// <summary>Loads a template and makes one instance of it. The template is released when the instance is gone.</summary>
[FixedName]
public sealed class InstantiateObject(string path) : Operation
{
    internal static readonly List<InstantiateObject> AllObjects = [];

    [FixedName]
    private Asset? asset;

    public string path { get; } = path;

    public Kiln.SceneObject? result { get; private set; }

    public static InstantiateObject InstantiateAsync(string path)
    {
        var operation = new InstantiateObject(path);
        operation.Start();
        return operation;
    }

    public static void UpdateObjects()
    {
        for (var i = 0; i < AllObjects.Count && !Updater.busy; i++)
        {
            var operation = AllObjects[i];
            // This holds for a failed or cancelled operation as well as for an instance that was
            // destroyed elsewhere.
            if (!operation.isDone || operation.result.Exists())
                continue;

            AllObjects.RemoveAt(i--);
            operation.Destroy();
        }
    }

    public override void Start()
    {
        base.Start();
        asset = Asset.LoadAsync(path, typeof(Kiln.SceneObject));
        AllObjects.Add(this);
    }

    public void Destroy()
    {
        if (!isDone)
        {
            // Cancelling only marks the operation as done. The entry is still in AllObjects, so
            // UpdateObjects calls Destroy again, and that second call releases the asset.
            Finish("User Cancelled");
            return;
        }

        if (result.Exists())
            EngineObject.DestroyImmediate(result);

        if (asset is { isError: false })
            asset.Release();

        asset = null;
    }

    protected override void Update()
    {
        if (asset == null)
            Finish("asset == null");
        else if (!asset.isDone)
            progress = asset.progress;
        else if (asset.status == LoadableStatus.FailedToLoad)
            Finish("asset.status == LoadableStatus.LoadFailed");
        else if (asset.asset is Kiln.SceneObject template)
            MakeInstance(template);
        else
            Finish("asset.asset == null");
    }

    private void MakeInstance(Kiln.SceneObject template)
    {
        result = EngineObject.Instantiate(template);
        Finish();
    }
}
