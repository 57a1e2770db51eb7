/*
 * Gives back what a construction cost by looking up its hand-craft recipe and posting one drop
 * message per ingredient on the world item topic. It holds no state and spawns nothing itself; the
 * receiver of the messages does that. Main parts reach Emit through
 * ConstructionSpawnResourcesLogicComponent.
 */
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.EventSystems;
using Driftisle.GameLogicScripts.GameDataManagement;
using Driftisle.GameLogicScripts.GameDataManagement.TemplateSystem.Items;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EnvironmentManagement.WorldItems;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Constructions;

/// <summary>Salvage: the full craft recipe of a template, dropped as world items one metre in front of the player.</summary>
public static class ConstructionResources
{
    public const string EMIT_SELF_RESOURCES_MESSAGE_NAME = "emit_self_resources";

    /// <summary>
    /// Null covers both a template without a recipe and a recipe that is not present; Emit then
    /// drops nothing.
    /// </summary>
    public static IReadOnlyDictionary<ItemBase, int>? GetRecipeIngredients(string templateName) =>
        GameDataRegistry.HandCraftRecipes.TryGetValue(templateName, out CraftPropertiesTemplate? recipe) && recipe.IsPresent ? recipe.Recipe : null;

    public static void Emit(string templateName)
    {
        if (GetRecipeIngredients(templateName) is not { } ingredients)
        {
            return;
        }

        // Without a player view the items drop at the world origin.
        Vector3 point = Vector3.Zero;
        if (LevelManager.Instance?.PlayerView is { } player)
        {
            point = player.Transform.Position + player.Transform.Forward;
        }

        Driftisle.Platform.Debug.Log("Salvaged " + templateName + ": " + string.Join(" ", ingredients.Select(static i => i.Key.GetName() + ":" + i.Value)) + " dropped");
        foreach (var (item, count) in ingredients)
        {
            // The whole count goes into a single message, so an ingredient needed 4 times is
            // posted once with count 4.
            EventBus.GetInstance().Post(new EventBusMessage(
                Topic.WorldItemEvents,
                WorldItemsSpawnLogicComponent.DROP_ITEM_MESSAGE_NAME,
                new SpawnWorldItemByItemBaseMessage(item, count, point)));
        }
    }
}
