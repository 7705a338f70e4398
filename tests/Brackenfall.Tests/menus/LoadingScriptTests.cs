/*
 * Runs a LoadingScript with two hand-built panels through showing, three seconds of filling and
 * hiding, and checks that only the panel chosen by the static index is used and then emptied.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

namespace Brackenfall.Tests.Menus;

[Collection("GameState")]
public sealed class LoadingScriptTests
{
    [Fact]
    public void The_panel_of_the_occasion_fills_ten_percent_a_second_and_is_cleared_when_hidden()
    {
        using var world = new TestWorld();
        DataCentre.ResetToLaunchDefaults();
        var o = world.Engine.CreateObject("Loading");
        // The object stays inactive until its arrays and the index are set, because activation is
        // what picks the panel.
        o.SetActive(false);
        var loading = o.AddComponent<LoadingScript>();
        var panels = new SceneObject[2];
        var bars = new Image[2];
        var labels = new Label[2];
        for (var k = 0; k < 2; k++)
        {
            panels[k] = world.Engine.CreateObject("Panel", o.Transform);
            bars[k] = panels[k].AddComponent<Image>();
            bars[k].FillAmount = 0f;
            labels[k] = panels[k].AddComponent<Label>();
        }

        (loading.LoadingPanels, loading.slider, loading.ProgressText) = (panels, bars, labels);
        LoadingScript.Loading_Index = 1;
        o.SetActive(true);
        world.RunSeconds(3);

        Assert.Equal((false, true), (panels[0].ActiveSelf, panels[1].ActiveSelf));
        // Ten percent a second over 3 s gives 30%; panel 0 was not chosen, so its label stays
        // empty.
        Assert.Equal(("", "30%"), (labels[0].Text, labels[1].Text));

        o.SetActive(false);
        Assert.Equal((false, "", 0f), (panels[1].ActiveSelf, labels[1].Text, bars[1].FillAmount));
        // The index is static and would otherwise carry over into the next test.
        LoadingScript.Loading_Index = 0;
    }
}
