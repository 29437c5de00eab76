namespace Torvanel.Desktop.Tests;

/// <summary>
/// The program emits no code while it runs. A dynamic method's code is freed when the method is collected, and under Wine that kills
/// the process within seconds, so none may exist. The runtime's compiler lists what it compiles, dynamic methods among them.
/// </summary>
public class CodeEmissionTests : ProgramTest
{
    [LinuxFact]
    public void The_game_and_its_server_start_and_show_the_terms_without_compiling_a_dynamic_method()
    {
        var listing = Path.Combine(Folder, "compiled.txt");
        var display = Own(new VirtualDisplay());
        var game = Launch([], ("DISPLAY", display.Name), ("DOTNET_JitStdOutFile", listing), ("DOTNET_JitDisasmSummary", "1"));
        ChildProcess.WaitUntil(() => LogText.Contains("Store:"), "the first frame and the store");

        // The first seconds of the title, in which the program under Wine used to die.
        Thread.Sleep(TimeSpan.FromSeconds(3));
        game.Terminate();
        game.AssertEndsWell();

        // The runtime's own stubs for calls into native code are named as dynamic too, and stay for the whole run.
        var dynamic = File.ReadLines(listing).Where(line => line.Contains("(dynamicClass):")).ToList();
        Assert.Contains(dynamic, line => line.Contains("(dynamicClass):IL_STUB_PInvoke"));
        Assert.DoesNotContain(dynamic, line => !line.Contains("(dynamicClass):IL_STUB_"));
    }
}
