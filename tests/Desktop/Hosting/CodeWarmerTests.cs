/*
 * Checks that CodeWarmer goes through whole assemblies, on its own thread and by direct call,
 * without running their static initialisers. WithStaticSetUp raises the Tripwire flag when its
 * static field is initialised, so the flag shows whether that happened.
 */
using Ledgecat.Desktop.Hosting;

namespace Ledgecat.Desktop.Tests.Hosting;

public class CodeWarmerTests
{
    static class Tripwire
    {
        public static bool Ran;
    }

    sealed class WithStaticSetUp
    {
        static readonly int s_value = Touch();

        static int Touch()
        {
            Tripwire.Ran = true;
            return 1;
        }

        public static int Value => s_value;
    }

    [Fact]
    public void The_games_code_compiles_in_the_background_without_running_any_of_it()
    {
        Type[] games = [typeof(Engine.GameLoop), typeof(Kelvaro.Controller.PlayerControlSettings), typeof(Game.Options.OptionsApplier),
            typeof(Content.Audio.GeneratedClips), typeof(DesktopHost), typeof(Jitter2.World), typeof(CodeWarmerTests)];
        Thread thread = CodeWarmer.Start(Array.ConvertAll(games, t => t.Assembly));
        Assert.True(thread.Join(TimeSpan.FromMinutes(2)), "the warm-up did not end");

        Assert.True(CodeWarmer.Warm([typeof(CodeWarmerTests).Assembly]) > 10);
        // compiling is not running: no static set-up ran, so nothing touched the window library off its thread either
        Assert.False(Tripwire.Ran);
        // Reading Value forces the initialiser to run, which proves that the tripwire works and
        // that the False above means something.
        Assert.Equal(1, WithStaticSetUp.Value);
        Assert.True(Tripwire.Ran);
    }
}
