/*
 * Builds the object tree of a model from its data: one root for parameters and one for drawables,
 * with a child for each id below them. Child finds each object by name or makes it, so a model
 * that already has its objects gains only what is missing. Parameters that exist keep their
 * values, while drawables are bound to the data each time. Once both arrays are complete, the
 * model adopts them and is deformed for the first time.
 */
namespace Torvik.Engine;

/// <summary>Gives a model its parameter and drawable objects, reusing those that a copied model already has.</summary>
internal static class PuppetBuilder
{
    public static void Build(PuppetModel model, PuppetData data)
    {
        Transform parameterRoot = Child(model.transform, PuppetModel.ParametersName);
        // The array keeps the data's order, because deformers name their parameter by its index in
        // that list.
        var parameters = new PuppetParameter[data.parameters.Count];
        for (int i = 0; i < parameters.Length; i++)
            parameters[i] = BuildParameter(Child(parameterRoot, data.parameters[i].id).gameObject, data.parameters[i]);

        Transform drawableRoot = Child(model.transform, PuppetModel.DrawablesName);
        var drawables = new PuppetDrawable[data.drawables.Count];
        for (int i = 0; i < drawables.Length; i++)
        {
            SceneObject holder = Child(drawableRoot, data.drawables[i].id).gameObject;
            drawables[i] = holder.GetComponent<PuppetDrawable>() ?? holder.AddComponent<PuppetDrawable>();
            // A reused drawable is bound too, since Bind is what fills its mesh and deformers from
            // the data.
            drawables[i].Bind(data.drawables[i]);
        }
        model.Adopt(parameters, drawables);
        model.Deform();
    }

    private static PuppetParameter BuildParameter(SceneObject holder, PuppetParameterData read)
    {
        // The file's range and default go only into a new parameter; an existing one keeps its
        // own, its current value included.
        if (holder.GetComponent<PuppetParameter>() is not { } parameter)
        {
            parameter = holder.AddComponent<PuppetParameter>();
            (parameter.minimumValue, parameter.maximumValue) = (read.minimum, read.maximum);
            (parameter.defaultValue, parameter.value) = (read.@default, read.@default);
        }

        // The marker components are added where the data asks for them and they are missing. None
        // is removed, and an existing look component keeps its axis and factor.
        if (read.eyeBlink && holder.GetComponent<PuppetEyeBlinkParameter>() == null)
            holder.AddComponent<PuppetEyeBlinkParameter>();
        if (read.mouth && holder.GetComponent<PuppetMouthParameter>() == null)
            holder.AddComponent<PuppetMouthParameter>();
        if (read.lookAxis is { } axis && holder.GetComponent<PuppetLookParameter>() == null)
        {
            PuppetLookParameter look = holder.AddComponent<PuppetLookParameter>();
            (look.axis, look.factor) = (axis, read.lookFactor);
        }
        return parameter;
    }

    /// <summary>
    /// Searches only direct children and takes the first with the name. A destroyed child can still
    /// be listed under its parent, so it is passed over and a new object is made.
    /// </summary>
    private static Transform Child(Transform parent, string name)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            Transform child = parent.GetChild(i);
            if (child.gameObject.name == name && !child.gameObject.isDestroyed)
                return child;
        }

        var made = new SceneObject(name);
        // Without keeping the world position, the new object retains its untouched local pose and
        // so sits exactly at its parent.
        made.transform.SetParent(parent, worldPositionStays: false);
        made.layer = parent.gameObject.layer;
        return made.transform;
    }
}
