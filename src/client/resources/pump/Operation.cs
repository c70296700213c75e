using System.Collections;
using Kiln;

namespace Cairnhold;

/// <summary>A job that the pump advances over several frames. A routine can wait for it.</summary>
[FixedName]
public abstract class Operation : IEnumerator
{
    internal static readonly List<Operation> Processing = [];

    public Action<Operation>? completed;

    public OperationStatus status { get; private set; }

    public float progress { get; protected set; }

    public string? error { get; private set; }

    public bool isDone => status is OperationStatus.Success or OperationStatus.Failed;

    public bool isError => !string.IsNullOrEmpty(error);

    public object? Current => null;

    public static void Process(Operation operation)
    {
        operation.status = OperationStatus.Processing;
        Processing.Add(operation);
    }

    public static void UpdateOperations()
    {
        for (var i = 0; i < Processing.Count; i++)
        {
            if (Updater.busy)
                return;

            var operation = Processing[i];
            operation.Step();
            if (!operation.isDone)
                continue;

            Processing.RemoveAt(i--);
            if (operation.status == OperationStatus.Failed)
                CommonUtils.LogErrorWithPost($"#Delver# Unable to complete {operation.GetType().Name} with error: {operation.error}");

            operation.Complete();
        }

        InstantiateObject.UpdateObjects();
    }

    public bool MoveNext() => !isDone;

    public void Reset()
    {
    }

    public virtual void Start() => Process(this);

    /// <summary>Ends the operation: with success unless there is an error text.</summary>
    public void Finish(string? errorCode = null)
    {
        error = errorCode;
        status = isError ? OperationStatus.Failed : OperationStatus.Success;
        progress = 1;
    }

    public void Cancel() => Finish("User Cancel.");

    /// <summary>Raises the callbacks once. Those that are added meanwhile stay.</summary>
    public void Complete()
    {
        var raised = completed;
        completed = null;
        raised?.Invoke(this);
    }

    /// <summary>One step; called only while the operation is not done.</summary>
    protected virtual void Update()
    {
    }

    private void Step()
    {
        try
        {
            if (!isDone)
                Update();
        }
        catch (Exception failure)
        {
            Finish(failure.Message);
        }
    }
}
