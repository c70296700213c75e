/*
 * Runs the `protoc` beside the program on one schema and packs its descriptor as a bytes asset.
 * `Compile` passes the result through a temporary file, and `Import` then notes the imports. A
 * failed compile throws with the compiler's messages on one line.
 */
using System.Diagnostics;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Keystone.Packer;

/// <summary>Compiles a protobuf schema into the form that the scripts' "pb" module loads. Its imports lie beside it.</summary>
internal static class SchemaImporter
{
    public static PackedAsset Import(SourceFile file)
    {
        var compiled = Compile(file.FolderOnDisk, Path.GetFileName(file.Path));
        // The bytes are dropped; the call only adds each path to `Inputs`, so a changed import
        // triggers a new import.
        foreach (var schema in compiled.File)
            file.ReadOther(file.Folder + schema.Name);

        // If a.proto imports b.proto, the set is b, a, and only a is packed.
        return file.AsBytesAsset(new FileDescriptorSet { File = { compiled.File[^1] } }.ToByteArray());
    }

    /// <summary>The schema, after all that it imports.</summary>
    private static FileDescriptorSet Compile(string folder, string name)
    {
        var output = Path.GetTempFileName();
        try
        {
            // The "./" keeps a name starting with "-" from being read as an option.
            string[] arguments = ["--include_imports", $"--descriptor_set_out={output}", $"./{name}"];
            var start = new ProcessStartInfo(Path.Join(AppContext.BaseDirectory, "protoc"), arguments)
            {
                WorkingDirectory = folder,
                RedirectStandardError = true,
            };
            using var compiler = Process.Start(start)!;
            // Read before waiting, or a full error pipe would block both processes.
            var errors = compiler.StandardError.ReadToEnd();
            compiler.WaitForExit();
            return compiler.ExitCode == 0
                ? FileDescriptorSet.Parser.ParseFrom(File.ReadAllBytes(output))
                : throw new InvalidDataException(errors.Trim().ReplaceLineEndings(" "));
        }
        finally
        {
            File.Delete(output);
        }
    }
}
