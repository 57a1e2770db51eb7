/*
 * Gives access by key to the colours held in the entity's ColorSaverDataComponent, which is looked
 * up on each call; without that component reads give white and writes do nothing.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;

/// <summary>Reads and stores the object's named colours; a colour never stored reads as white.</summary>
public sealed class ColorSaverLogicComponent : EntityLogicComponent
{
    /// <summary>
    /// The comparison with true is needed because the ?. chain yields a nullable bool, null when
    /// the component is missing.
    /// </summary>
    public Color GetColor(string key) =>
        GetEntity().GetDataComponent<ColorSaverDataComponent>()?.Colors.TryGetValue(key, out Color color) == true ? color : Color.White;

    public void SetColor(Color color, string key)
    {
        if (GetEntity().GetDataComponent<ColorSaverDataComponent>() is { } data)
        {
            data.Colors[key] = color;
            GetEntity().RegisterForSave();
        }
    }
}
