/// <summary>Fills the drop-down list that scripts name with options.</summary>
public class ZelvoDropDown : Component
{
}
