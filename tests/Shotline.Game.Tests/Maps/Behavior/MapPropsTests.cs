/*
 * Checks that each mode's map still holds its destructible props and grenades after two host
 * steps, by counting components that are not marked destroyed.
 */
using Shotline.Game.Pickups;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Maps.Behavior;

public sealed class MapPropsTests
{
    public static TheoryData<int> Modes => new() { 0, 1, 2, 3 };

    [Theory, MemberData(nameof(Modes))]
    public void EveryMap_KeepsThingsToBlowUp_AndGrenadesToPickUp_OnceItsSpotsAreChecked(int mode)
    {
        using var f = MapFixture.Start(mode);
        f.Host.Step(2);

        Assert.NotEmpty(Live<crate>(f));
        Assert.True(Live<explosive>(f).Count >= 2, "a chain needs two barrels");
        Assert.NotEmpty(Live<breakablelight>(f));
        Assert.NotEmpty(Live<grenadepickup>(f));
        // One light with a flicker among its children is enough; mode 3 must have one and modes 0
        // to 2 none.
        var flickering = Live<breakablelight>(f).Any(l => l.GetComponentInChildren<Lightflicker>() != null);
        Assert.Equal(mode == 3, flickering);
    }

    /// <summary>
    /// Inactive objects count too.
    /// </summary>
    private static List<T> Live<T>(MapFixture f) where T : Engine.Core.Behaviour =>
        f.Map.GetComponentsInChildren<T>(true).Where(b => !b.gameObject.destroyed).ToList();
}
