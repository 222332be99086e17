namespace Greyacre.Engine.Core;

/// <summary>An engine system joined to one phase of every frame.</summary>
public interface IWorldSystem
{
    void Run(World world);
}
