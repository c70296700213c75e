using Kiln.Assets;
using Tarn;
using static LuaDLL.Lua;

namespace Keystone.Packer;

/// <summary>A script or a data table is compiled, only to find its syntax errors, and packed as its text.</summary>
internal static class ScriptImporter
{
    private static readonly Lock OneAtATime = new();

    private static LuaEnv? _compiler;

    public static PackedAsset Import(SourceFile file)
    {
        var text = AssetSource.WithoutMark(file.Bytes).ToArray();
        lock (OneAtATime)
        {
            using var stack = new StackGuard((_compiler ??= new LuaEnv()).L);
            if (tarnL_loadbuffer(stack.L, text, "=line") != 0)
                throw new InvalidDataException(lua_tostring(stack.L, -1));
        }

        return file.AsBytesAsset(text);
    }
}
