/*
 * Checks how TerminalLog shares lines between the terminal's two writers and logs/keystone.log
 * under the folder it is given, and how it folds repeated lines into one with a count. String
 * writers stand for the terminal. A count is written only when its run of equal lines ends,
 * through a different line or through disposal, so tests that expect a final count dispose the log
 * before they compare. Line ends are normalised first, so that the expected texts hold on each
 * platform.
 */
using Keystone.Testing;
using Kiln;

namespace Keystone.Desktop.Tests;

public sealed class TerminalLogTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly StringWriter _out = new();
    private readonly StringWriter _error = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_line_repeated_in_a_row_is_printed_once_with_its_count_to_the_terminal_and_the_file()
    {
        using (var log = new TerminalLog(_out, _error, _folder.Root))
        {
            log.Print("ready", "", LogType.Log);
            // The 52 errors must give a single count, written when the next "ready" ends the run.
            for (var frame = 0; frame < 52; frame++)
                log.Print("luaUpdate err : boom", "", LogType.Error);
            log.Print("ready", "", LogType.Log);
            log.Print("ready", "", LogType.Log);
        }

        // The two "ready" lines look adjacent here but are not folded together, because the errors
        // on the other writer came between them. Only the last two calls are counted.
        Assert.Equal("ready\nready\n(the line above 2 times in a row)\n", _out.ToString().ReplaceLineEndings("\n"));
        Assert.Equal("[Error] luaUpdate err : boom\n(the line above 52 times in a row)\n", _error.ToString().ReplaceLineEndings("\n"));
        // The file takes the lines of both writers in the order they were logged.
        Assert.Equal(
            "ready\n[Error] luaUpdate err : boom\n(the line above 52 times in a row)\nready\n(the line above 2 times in a row)\n",
            File.ReadAllText(_folder.PathOf("logs/keystone.log")).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Output_to_another_program_gets_every_line_and_the_file_is_folded_still()
    {
        using (var log = new TerminalLog(_out, _error, _folder.Root, foldsOutput: false))
        {
            log.Print("Selected the march of Edmund", "", LogType.Log);
            log.Print("Selected the march of Edmund", "", LogType.Log);
            log.Print("Selected tile 3, 4", "", LogType.Log);
        }

        // With foldsOutput off the repeat is written out in full, while the file below still gets
        // the count.
        Assert.Equal(
            "Selected the march of Edmund\nSelected the march of Edmund\nSelected tile 3, 4\n", _out.ToString().ReplaceLineEndings("\n"));
        Assert.Equal(
            "Selected the march of Edmund\n(the line above 2 times in a row)\nSelected tile 3, 4\n",
            File.ReadAllText(_folder.PathOf("logs/keystone.log")).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_quiet_terminal_shows_the_output_and_the_faults_and_leaves_the_plain_lines_to_the_file()
    {
        // Declared outside the block because the expected notice needs the path after the log is
        // disposed.
        string path;
        using (var log = new TerminalLog(_out, _error, _folder.Root, isQuiet: true))
        {
            path = log.FilePath!;
            log.Print("LuaEnv init ok!", "", LogType.Log);
            log.Print("LuaEnv init ok!", "", LogType.Log);
            log.Print("Opened world", "", LogType.Log, isOutput: true);
            log.Print("The sample has no scene called moon", "", LogType.Warning);
            log.Print("Selected tile 3, 4", "", LogType.Log, isOutput: true);
            log.Print("Selected tile 3, 4", "", LogType.Log, isOutput: true);
        }

        Assert.Equal("Opened world\nSelected tile 3, 4\n(the line above 2 times in a row)\n", _out.ToString().ReplaceLineEndings("\n"));
        // The notice goes to the error writer, which keeps the output writer to the scripts' own
        // lines, and it is not repeated in the file.
        Assert.Equal(
            $"keystone: The full log is in {path}; this terminal shows the scripts' output, warnings and errors.\n" +
            "[Warning] The sample has no scene called moon\n",
            _error.ToString().ReplaceLineEndings("\n"));
        Assert.Equal(
            "LuaEnv init ok!\n(the line above 2 times in a row)\nOpened world\n[Warning] The sample has no scene called moon\n" +
            "Selected tile 3, 4\n(the line above 2 times in a row)\n",
            File.ReadAllText(_folder.PathOf("logs/keystone.log")).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_quiet_terminal_without_its_file_prints_every_line()
    {
        // Write returns the path of a file, and no logs folder can be made beneath a file.
        var blocked = _folder.Write("data", "a file where the folder should be");
        using var log = new TerminalLog(_out, _error, blocked, isQuiet: true);
        log.Print("LuaEnv init ok!", "", LogType.Log);

        // With no file to hold them, plain lines must reach the terminal despite isQuiet, and the
        // notice that would name the file is left out.
        Assert.Equal(("LuaEnv init ok!", ""), (_out.ToString().Trim(), _error.ToString()));
    }

    [Fact]
    public void The_last_runs_are_kept_the_latest_first()
    {
        // The names expected below hold for a RunsKept of 5: seven runs are made, run 7 is in
        // keystone.log, runs 6 to 3 are in files 1 to 4, and runs 1 and 2 are gone. A change to
        // RunsKept needs a new list.
        for (var run = 1; run <= TerminalLog.RunsKept + 2; run++)
        {
            using var log = new TerminalLog(_out, _error, _folder.Root);
            log.Print($"run {run}", "", LogType.Log);
        }

        // GetFiles promises no order, so the paths are sorted, which puts the digits before
        // keystone.log.
        var kept = Directory.GetFiles(_folder.PathOf("logs")).Order().Select(path => (Path.GetFileName(path), File.ReadAllText(path).Trim()));
        Assert.Equal(
            [("keystone.1.log", "run 6"), ("keystone.2.log", "run 5"), ("keystone.3.log", "run 4"), ("keystone.4.log", "run 3"), ("keystone.log", "run 7")],
            kept);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_leaves_the_terminal_log()
    {
        var blocked = _folder.Write("data", "a file where the folder should be");
        using var log = new TerminalLog(_out, _error, blocked);
        log.Print("still shown", "", LogType.Log);

        Assert.Null(log.FilePath);
        Assert.Equal(("still shown", ""), (_out.ToString().Trim(), _error.ToString()));
    }
}
