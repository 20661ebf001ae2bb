namespace Torvik;

/// <summary>One row of a row table.</summary>
public abstract class DataInfo
{
    public int key;

    public abstract void LoadData(RowReader br);

    /// <summary>Derives further values once the row has been read.</summary>
    public abstract void UpdateData();
}

/// <summary>A row that overrides only what it needs.</summary>
public class RowInfo : DataInfo
{
    public override void LoadData(RowReader br) { }

    public override void UpdateData() { }
}
