using System.Globalization;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Weapons;

namespace Greyacre.Game.Hud;

/// <summary>
/// The ammunition line: the gun in <see cref="Motor"/>'s hands, its loaded rounds and its reserve.
/// With no gun in hand the text is left as it was; <see cref="HideWhenNone"/> hides the line instead.
/// Driven by the HUD's central tick; the label is the element of the object's <see cref="UiNode"/>.
/// </summary>
public sealed class GunAmmo : Component, IUpdateOptimizer
{
    public CharacterMotor? Motor;
    public bool HideWhenDead = true;
    public bool HideWhenNone;
    private UiText? _text;

    public string Text => _text?.Text ?? "";

    public bool Shown => _text?.ActiveSelf ?? false;

    public void InitAwake() => _text = Owner.Get<UiNode>()?.Element as UiText;

    public void InitStart()
    {
    }

    public void Tick()
    {
    }

    public void FixedTick() => throw new NotSupportedException("The HUD's driver makes no physics-step calls.");

    public void LateTick()
    {
        if (Motor is null)
        {
            return;
        }
        Gun? gun = Motor.IsEquipped ? Motor.CurrentWeapon?.Gun : null;
        if (_text is null)
        {
            return;
        }
        if (gun is not null)
        {
            string text = string.Create(CultureInfo.InvariantCulture, $"{gun.Name} {gun.LoadedBullets} / {gun.ReserveBullets}");
            if (text != _text.Text)
            {
                _text.Text = text;
            }
        }
        _text.ActiveSelf = (Motor.IsAlive || !HideWhenDead) && (gun is not null || !HideWhenNone);
    }
}
