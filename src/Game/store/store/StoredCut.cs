using System.Globalization;
using Enums;
using Kitroom.Engine.Diagnostics;

/// <summary>
/// The cut of a stored jersey, and the model that shows it: a jersey model array is indexed by cut id, each model
/// made the first time it is wanted, and odd cuts wear their collar while even ones do not.
/// </summary>
internal static class StoredCut
{
    /// <summary>A cut as stored: its member name, or its decimal number for the cuts of the other sports.</summary>
    public static bool TryParse(string text, out int cut)
    {
        if (Enum.TryParse(text, ignoreCase: false, out JerseyShapeCategory named) && text == named.ToString() && Enum.IsDefined(named))
        {
            cut = (int)named;
            return true;
        }
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out cut);
    }

    /// <summary>The model of a cut: the one made before, or made now by <paramref name="make"/>; null for a cut out of the array.</summary>
    public static Jersey? Model(Jersey?[] models, Func<int, Jersey>? make, int cut) =>
        (uint)cut < (uint)models.Length ? models[cut] ??= make?.Invoke(cut) : null;

    /// <summary>Shows the model of the record's cut with its collar as the cut has it; null (logged) when none shows that cut.</summary>
    public static Jersey? Show(Jersey?[] models, Func<int, Jersey>? make, JerseyCollectionObject record)
    {
        if (!TryParse(record.shapeCategory, out int cut) || Model(models, make, cut) is not { } model)
        {
            Log.Warning("Finished jersey {0} has the cut '{1}', which no model here shows", record.id, record.shapeCategory);
            return null;
        }
        model.SceneObject.SetActive(true);
        if (cut % 2 == 1) model.EnableCollar();
        else model.DisableCollar();
        return model;
    }

    /// <summary>Hides every model made so far and gives each body its own shared material back.</summary>
    public static void HideAll(Jersey?[] models)
    {
        foreach (var model in models)
        {
            if (model == null) continue;
            model.SceneObject.SetActive(false);
            model.ResetMaterial();
        }
    }
}
