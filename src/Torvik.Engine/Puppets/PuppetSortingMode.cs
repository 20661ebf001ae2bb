namespace Torvik.Engine;

/// <summary>The order in which a puppet's render controller draws its drawables.</summary>
public enum PuppetSortingMode
{
    BackToFrontZ,
    FrontToBackZ,
    BackToFrontOrder,
    FrontToBackOrder,
}
