namespace Driftisle.Platform;

/// <summary>Base of every drawn UI element: colour, alpha and depth (higher draws on top).</summary>
public abstract class UiWidget : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>This widget's own alpha; children multiply it with their own.</summary>
    public float Alpha { get; set; } = 1f;

    public int Depth { get; set; }

    /// <summary>The part of the parent's rectangle the widget covers, as fractions: x, y (from the bottom left), width, height.</summary>
    public System.Numerics.Vector4 Area { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The alpha after every widget above this one has applied its own.</summary>
    public float FinalAlpha
    {
        get
        {
            float alpha = Alpha;
            for (Transform? walk = Transform.Parent; walk != null; walk = walk.Parent)
            {
                UiWidget? parent = walk.GameObject.GetComponent<UiWidget>();
                if (parent != null)
                {
                    return alpha * parent.FinalAlpha;
                }
            }

            return alpha;
        }
    }
}
