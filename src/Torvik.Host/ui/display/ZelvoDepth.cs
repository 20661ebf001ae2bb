namespace Torvik;

/// <summary>Keeps its object's world depth equal to its height, so that what stands lower is drawn in front.</summary>
public class ZelvoDepth : Component
{
    public float Xposition;
    public float Yposition;

    protected override void Awake() => Place(transform.position);

    protected override void Update()
    {
        Vector3 position = transform.position;
        if (position.x != Xposition || position.y != Yposition)
            Place(position);
    }

    private void Place(Vector3 position)
    {
        (Xposition, Yposition) = (position.x, position.y);
        transform.position = new Vector3(position.x, position.y, position.y);
    }
}
