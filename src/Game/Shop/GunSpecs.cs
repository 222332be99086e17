using Greyacre.Engine.UI;

namespace Greyacre.Game.Shop;

/// <summary>The shop's figure display: the gun's name and its range, damage and capacity bars.</summary>
public sealed class GunSpecs
{
    public UiText? gunName;
    public UiSlider? rangeSlider;
    public UiSlider? damageSlider;
    public UiSlider? capcitySlider;
}
