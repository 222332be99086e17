namespace Greyacre.Game.Shop;

/// <summary>How a gun is paid for: scrap metal plus cash, or scrap metal plus gold bricks.</summary>
public enum PaymentRoute
{
    Cash,
    Gold,
}
