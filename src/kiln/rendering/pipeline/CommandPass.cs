namespace Kiln.Rendering;

/// <summary>A pass that records its work into a command buffer of the given name, which then runs at once.</summary>
public abstract class CommandPass(string name) : RenderPass
{
    private readonly CommandBuffer _commands = new(name);

    public sealed override void Execute(RenderContext context)
    {
        _commands.Clear();
        Record(_commands, context);
        context.Execute(_commands);
    }

    protected abstract void Record(CommandBuffer commands, RenderContext context);
}
