namespace Torvik.Engine;

/// <summary>Fades out what lies below its object towards the edges of a mask picture.</summary>
public class SoftMask : UIComponent
{
}
