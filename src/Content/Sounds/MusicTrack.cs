using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Sounds;

/// <summary>A scene's background music: one looping, non-spatial source on the music channel that starts with the scene.</summary>
public static class MusicTrack
{
    public static AudioSource Build(World world, string name, AudioClip clip, float volume) =>
        world.CreateObject(name).Add(new AudioSource { Clip = clip, Channel = AudioChannel.Music, Loop = true, Spatial = false, Volume = volume, PlayWhenActivated = true });
}
