/*
 * Holds the working copy of an object's named colours between load and save: RestoreFromSaveModel
 * fills it, ColorSaverLogicComponent reads and changes it, and WriteToSaveModel copies it back.
 */
using Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.EntitySystem;
using Driftisle.Platform;

namespace Driftisle.GameLogicScripts.GlobalWorldManagement.LevelManagement.Controllers.PlacedObjects.CommonComponents;

/// <summary>The named colours a placed object keeps (a coloured lamp's light, for one).</summary>
public sealed class ColorSaverDataComponent : EntityDataComponent
{
    private ColorSaverDataSaveModel? savePart;

    public Dictionary<string, Color> Colors { get; private set; } = new();

    public override void RestoreFromSaveModel()
    {
        savePart = Entity.GetSavePart<ColorSaverDataSaveModel>();
        if (savePart == null)
        {
            // An object without stored colours gets an empty part attached now, so a later write
            // has something to fill.
            savePart = new ColorSaverDataSaveModel();
            Entity.SetSavePart(savePart);
        }

        // Copied, so edits to Colors reach the save part only through WriteToSaveModel.
        Colors = new Dictionary<string, Color>(savePart.Colors);
    }

    public override void WriteToSaveModel()
    {
        if (savePart != null)
        {
            savePart.Colors = new Dictionary<string, Color>(Colors);
        }
    }
}
