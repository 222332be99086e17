using Greyacre.Engine.Core;

namespace Greyacre.Engine.Audio;

/// <summary>Marks the object whose position and facing sounds are heard from (usually the camera).</summary>
/// <remarks>The most recently activated listener wins; when it stops, the audio service falls back to its default.</remarks>
public sealed class AudioListener : Component
{
    protected internal override void Activated()
    {
        if (World.Services.TryGet(out AudioService? audio))
        {
            audio.SetListener(this);
        }
    }

    protected internal override void Deactivated()
    {
        if (World.Services.TryGet(out AudioService? audio) && audio.CurrentListener == this)
        {
            audio.SetListener(null);
        }
    }
}
