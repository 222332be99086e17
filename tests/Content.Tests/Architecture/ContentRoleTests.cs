/*
 * Reflects over the assembly that holds ArenaScene and fails when a type in it can be assigned to
 * one of the frame or physics-step interfaces.
 */
using Greyacre.Content.Arena;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Tests.Architecture;

public sealed class ContentRoleTests
{
    /// <summary>The callbacks through which a component acts in every frame or physics step.</summary>
    private static readonly Type[] FrameCallbacks = [typeof(IFrameHandler), typeof(ILateFrameHandler), typeof(IPhysicsStepHandler)];

    [Fact]
    public void No_content_type_takes_part_in_the_frame()
    {
        // A type with two callbacks gives two entries; ordinal sorting keeps the failure text in
        // the same order under any culture.
        string[] offenders =
        [
            .. typeof(ArenaScene).Assembly.GetTypes()
                .SelectMany(type => FrameCallbacks.Where(callback => callback.IsAssignableFrom(type)).Select(callback => $"{type.FullName} is an {callback.Name}"))
                .Order(StringComparer.Ordinal),
        ];

        Assert.True(offenders.Length == 0, "content holds definitions and scene builders; move these to the game:\n" + string.Join("\n", offenders));
    }
}
