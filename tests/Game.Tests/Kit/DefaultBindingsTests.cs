/*
 * Checks that the player's default bindings survive being written as settings text, and that saved
 * text overrides them by action name.
 */
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Input;
using Greyacre.Game.Kit.Player;

namespace Greyacre.Game.Tests.Kit;

public class DefaultBindingsTests
{
    [Fact]
    public void Every_binding_of_the_player_round_trips_through_its_settings_token()
    {
        foreach (InputBinding b in DefaultBindings.Create().SelectMany(a => a.Bindings))
        {
            Assert.True(InputBinding.TryParse(b.ToString(), out InputBinding? back), b.ToString());
            // Parsing must give back an equal binding, not merely succeed.
            Assert.Equal(b, back);
        }
    }

    [Fact]
    public void Saved_bindings_of_the_player_are_read_under_their_action_names()
    {
        SettingsStore settings = SettingsStore.InMemory();
        // The setting's key is "bind." plus the action name, stored before the map is built.
        settings.SetString("bind.Fire", "Key:F");
        settings.SetString("bind.Weapon3", "Key:F3");

        var map = new InputMap(settings, new GameLog(), DefaultBindings.Create());

        Assert.Equal([InputBinding.Of(Key.F)], map.Find(InputNames.Fire)!.Bindings);
        Assert.Equal([InputBinding.Of(Key.F3)], map.Find(InputNames.Weapon(3))!.Bindings);
        // Reload has nothing saved, so it must keep its defaults.
        Assert.Equal(map.Find(InputNames.Reload)!.Defaults, map.Find(InputNames.Reload)!.Bindings);
    }
}
