namespace Ledgecat.Engine;

/// <summary>Where the game believes it runs; the desktop build simulates the phone by default.</summary>
public enum RuntimePlatform { Android, IPhonePlayer, LinuxPlayer, WindowsPlayer, OSXPlayer, LinuxEditor, WindowsEditor }
