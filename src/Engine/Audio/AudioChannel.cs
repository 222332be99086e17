namespace Greyacre.Engine.Audio;

/// <summary>The groups of sound with a volume slider of their own.</summary>
public enum AudioChannel
{
    Effects,
    Music,
    Interface,
}
