/*
 * Checks that the game's own constants agree with what the engine is told: layer names and
 * numbers, the layers and tag of the player template, and the name of the data folder. The layer
 * cases do no set-up of their own, so they rely on the names being registered before a test body
 * runs.
 */
using Engine;
using Game.Core;
using Game.Templates;

namespace Game.Tests.Core;

public class VocabularyTests : CoreTest
{
    [Theory]
    [InlineData("Default", GameLayers.Default)]
    [InlineData("Ignore Raycast", GameLayers.IgnoreRaycast)]
    [InlineData("Player", GameLayers.Player)]
    [InlineData("NPC", GameLayers.NpcBody)]
    [InlineData("Water", GameLayers.Water)]
    [InlineData("ViewModel", GameLayers.ViewModel)]
    public void The_game_layer_names_are_known_to_the_engine_in_every_test(string name, int layer)
    {
        // Both directions are checked, so two names sharing a number or a misspelt name would show
        // up.
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        Assert.Equal(name, LayerMask.LayerToName(layer));
    }

    [Fact]
    public void The_player_template_uses_the_vocabulary_layers()
    {
        var template = PlayerSetup.CreateTemplate();
        var body = template.Transform.Find("Player").GameObject;
        Assert.Equal(LayerMask.NameToLayer("Player"), body.Layer);
        Assert.Equal(GameTags.Player, body.Tag);
        var cameras = template.GetComponentsInChildren<Engine.Rendering.Camera>(true);
        // The two masks are exact complements: one camera draws only the ViewModel layer and
        // another draws everything else, so the pair never draws a layer twice.
        Assert.Contains(cameras, c => c.CullingMask == 1 << GameLayers.ViewModel);
        Assert.Contains(cameras, c => c.CullingMask == ~(1 << GameLayers.ViewModel));
    }

    [Fact]
    public void The_game_names_its_data_folder()
    {
        Assert.Equal(GameConfiguration.DataFolderName, Engine.Services.DataFolder.Name);
        // The literal fixes the folder on disk: changing the constant alone would make the game
        // look for its data elsewhere, and this line would fail.
        Assert.EndsWith("/quib-shooter", Engine.Services.DataFolder.Path);
    }
}
