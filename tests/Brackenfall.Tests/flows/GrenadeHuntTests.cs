/*
 * Plays one grenade through the installed hunting scene, from stored count to kill. The test seeds
 * the static game data, loads the scene, throws with a key press, then moves a deer beside the
 * resting grenade before the fuse runs out. The order matters: the deer must be placed after the
 * throw has settled and before the explosion.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;
using Brackenfall.Runtime.UI;

namespace Brackenfall.Tests.Flows;

/// <summary>Grenades in the real hunting scene: thrown with the key, counted on the HUD, and a deer in the blast brought down.</summary>
[Collection("GameState")]
public sealed class GrenadeHuntTests : IDisposable
{
    private readonly RealHunt hunt = new();

    private TestWorld World => hunt.World;

    public void Dispose() => hunt.Dispose();

    [Fact]
    public void G_throws_a_bought_grenade_the_HUD_counts_it_and_its_blast_brings_down_a_deer_where_it_lands()
    {
        // Set and saved before the scene loads, so the hunt opens with three grenades.
        DataCentre.totalGrenades = 3;
        DataCentre.Save();
        World.Engine.Scenes.LoadNow(GameSetup.ChooseHunt(1, 1));
        World.RunSeconds(2);
        var label = World.Engine.FindObject("Grenades")!.GetComponent<Label>()!;
        Assert.Equal("Grenades 3  ·  G", label.Text);

        World.Input.TapKey(Key.G);
        World.RunFrames(2);
        var grenade = World.Engine.FindFirst<Grenade>()!;
        Assert.NotNull(grenade);
        Assert.Equal("Grenades 2  ·  G", label.Text);

        // A deer held still where the grenade comes to rest.
        World.RunSeconds(1.6);
        var deer = World.Engine.FindAllWithTag("Animal")[0];
        // Either behaviour could move the deer out of the blast, so both are switched off.
        foreach (var behaviour in new Component?[] { deer.GetComponent<RunningScript>(), deer.GetComponent<Startle>() })
        {
            behaviour!.Enabled = false;
        }

        deer.Transform.Position = grenade.Transform.Position + new Vector3(1.5f, 0f, 0f);
        // Fixes the health the blast must overcome, whatever the deer spawned with.
        deer.GetComponent<DamageManager>()!.hitpoints = 100f;
        World.RunUntil(() => grenade.Exploded, 3);
        World.RunFrames(3);

        Assert.True(deer.IsDestroyed);
        Assert.Equal(1, DataCentre.BirdHunted);
        Assert.Equal(2, DataCentre.totalGrenades);
        Assert.Empty(hunt.UnexpectedErrors);
    }
}
