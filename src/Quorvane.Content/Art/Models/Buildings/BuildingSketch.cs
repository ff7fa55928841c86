namespace Quorvane.Content;

/// <summary>A building being drawn: its stage and branch, both from 0, and its colours. The pen stands on the pad.</summary>
public sealed class BuildingSketch(int stage, int branch, Livery livery, int cells) : Sketch
{
    public int Cells => cells;
    public int Stage => stage;
    public int Branch => branch;
    public Livery Livery => livery;
    public Paint Trim => livery.Trim;
    public Paint Glow => livery.Glow;

    /// <summary>The radius within which a design must stay to fit a footprint.</summary>
    public static float Room(int cells) =>
        cells switch
        {
            1 => 0.78f,
            3 => 1.2f,
            _ => 2.2f,
        };

    /// <summary>A measure that grows evenly from the first stage to the last.</summary>
    public float Grown(float first, float last) => float.Lerp(first, last, stage / (BuildingModels.Stages - 1f));
}
