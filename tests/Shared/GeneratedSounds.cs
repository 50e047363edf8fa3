using System.Runtime.CompilerServices;

namespace Ledgecat.Tests;

/// <summary>Scene files name the generated clips (music loops); the host registers them at start, this does it for the tests.</summary>
internal static class GeneratedSounds
{
#pragma warning disable CA2255 // a test assembly's own start-up
    [ModuleInitializer]
    internal static void Register() => Ledgecat.Content.Audio.GeneratedClips.RegisterWithScenes();
#pragma warning restore CA2255
}
