namespace Ledgecat.Engine;

/// <summary>A level's time of day: sky, sun, ambient and haze colours in one word ("day", "dusk", "night").</summary>
public enum LookPreset
{
    Day,
    Dusk,
    Night,
    Overcast,
}
