using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Flow;

/// <summary>The sound switch: the saved <c>gameSound</c> shown on its button and applied to the global volume.</summary>
public sealed class GameSettings : Component
{
    public UiButton? soundBtn;
    public UiSprite? soundOn;
    public UiSprite? soundOff;
    public UiSprite? targetSprite;

    /// <summary>Shows the current setting, applies it, then writes and reads back the save file.</summary>
    public void SetSound()
    {
        if (DataHandler.Instance is not { } handler)
        {
            return;
        }
        bool on = handler.data.gameSound;
        targetSprite = on ? soundOn : soundOff;
        soundBtn?.Sprite = targetSprite;
        if (World.Services.TryGet(out AudioService? audio))
        {
            audio.GlobalVolume = on ? 1f : 0f;
        }
        handler.Save();
        handler.Load();
    }

    public void ChangeSound()
    {
        if (DataHandler.Instance is { } handler)
        {
            handler.data.gameSound = !handler.data.gameSound;
            SetSound();
        }
    }

    protected override void BeforeFirstFrame() => SetSound();
}
