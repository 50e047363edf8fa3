namespace Ledgecat.Engine.UI;

/// <summary>The icons the renderer draws in code.</summary>
public enum IconShape
{
    Coin,
    Pause,
    Settings,
    Sound,
    SoundOff,
    Music,
    MusicOff,
    Back,
    Play,
}
