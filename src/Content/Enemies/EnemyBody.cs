namespace Greyacre.Content.Enemies;

/// <summary>The two body plans enemies are built on.</summary>
public enum EnemyBody
{
    /// <summary>Two legs, two arms: the zombies and mutants.</summary>
    Humanoid,

    /// <summary>Four legs: the dogs.</summary>
    FourLegged,
}
