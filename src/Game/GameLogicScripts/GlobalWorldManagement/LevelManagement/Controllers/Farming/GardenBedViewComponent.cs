/*
 * Draws the crop of a garden bed as plant models and keeps their size in step with its growth.
 * OnAttached draws a crop that is already there, then listens to the entity: a planted seed
 * rebuilds the models, a refresh rescales them or, once the bed is empty, removes them. The models
 * belong to this component, which destroys them on rebuild, harvest and detach. A player's
 * interaction opens the bed's panel.
 */
using Driftisle.CoreScripts.DataManagement;
using System.Numerics;
using Driftisle.CoreScripts.GameUtilitiesManagement.HelpersAndExtensions;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem.Interaction;
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.Farming;

/// <summary>The plants shown on a garden bed, scaled with their growth; a tap opens the bed's panel.</summary>
public sealed class GardenBedViewComponent : EntityViewComponent
{
    public const string CustomPanelName = "GardenBedPanel";
    public const string CustomViewKey = "garden_bed_panel";

    /// <summary>
    /// The models now standing on the bed; ClearPlants destroys each one and empties the list.
    /// </summary>
    private readonly List<GameObject> plants = new();
    private GardenBedDataComponent? data;

    public GameObject? PlantPlaceCentral { get; set; }

    public List<GameObject> PlantPlaces { get; set; } = new();

    public IReadOnlyList<GameObject> ShownPlants => plants;

    public override void OnAttached()
    {
        data = Entity?.GetDataComponent<GardenBedDataComponent>();
        // A crop already in the data is drawn at once, without waiting for an event.
        if (data?.CurrentPlant != null)
        {
            BuildPlants();
            UpdateGrowth();
        }

        Subscribe(InteractionLogicComponent.PlayerStartInteraction, payload =>
        {
            if (Entity != null)
            {
                FireStationComponent.OpenPanel((payload as InteractionMessage)?.Player, Entity, CustomPanelName, CustomViewKey);
            }
        });
        Subscribe(GardenBedLogicComponent.SeedPlantedEvent, _ =>
        {
            BuildPlants();
            // New models must be scaled here, or they would keep the prefab's size until the next
            // refresh.
            UpdateGrowth();
        });
        Subscribe(GardenBedLogicComponent.RefreshViewEvent, _ =>
        {
            if (data?.CurrentState is GardenBedState.Planted or GardenBedState.ReadyToHarvest)
            {
                UpdateGrowth();
            }
            else
            {
                // Harvest empties the bed before it sends this event, so the harvested plants are
                // removed here.
                ClearPlants();
            }
        });
    }

    public override void OnDetached()
    {
        ClearPlants();
        data = null;
    }

    private void BuildPlants()
    {
        // Clearing first keeps a second build from stacking models on the old ones.
        ClearPlants();
        if (data?.CurrentPlant is not { } plant)
        {
            return;
        }

        // A single plant uses the central place, or none if that is unset; others get one model
        // per place.
        IEnumerable<GameObject> places = plant.IsSingle ? (PlantPlaceCentral != null ? new[] { PlantPlaceCentral } : Array.Empty<GameObject>()) : PlantPlaces;
        foreach (GameObject place in places)
        {
            if (AssetResourcesManager.InstantiateObject(plant.PlantPrefab, place, true) is not { } model)
            {
                continue;
            }

            // A random whole angle from 0 to 359 degrees, turned into radians, so that the plants
            // do not all face the same way.
            float yaw = Random.Shared.Next(0, 360) * MathF.PI / 180f;
            model.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
            plants.Add(model);
        }
    }

    private void UpdateGrowth()
    {
        if (data?.CurrentPlant is not { } plant)
        {
            return;
        }

        // A plant that needs no time counts as fully grown, which also avoids dividing by zero.
        float t = data.FullGrowTime > 0f ? Math.Clamp(data.CurrentGrowTime / data.FullGrowTime, 0f, 1f) : 1f;
        // Linear between the two sizes: from 0.2 to 1 on an axis, a half-grown plant gets 0.2 +
        // 0.8 * 0.5 = 0.6.
        Vector3 scale = plant.StartSize + ((plant.EndSize - plant.StartSize) * t);
        foreach (GameObject model in plants)
        {
            model.Transform.LocalScale = scale;
        }
    }

    private void ClearPlants()
    {
        foreach (GameObject model in plants)
        {
            GameObject.Destroy(model);
        }

        plants.Clear();
    }
}
