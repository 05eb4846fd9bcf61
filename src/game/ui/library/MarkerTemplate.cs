namespace Tarq.Client.ViewController;

/// <summary>Puts a settlement's marker on the globe, or a site on the intro's planets.</summary>
public delegate GlobeLocationVC MarkerTemplate(Node pParent, PlanetaryLocation pLocation, float pRadius,
    LocationRenderMode pMode, TarqLocationCallback? pClicked = null);
