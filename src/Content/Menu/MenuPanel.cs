namespace Greyacre.Content.Menu;

/// <summary>
/// A screen of the menu opened by a button of the main panel: <paramref name="Name"/> is what
/// <c>MenuScreens.Open</c> and the analytics call it, <paramref name="Button"/> the main panel's
/// button text, and <paramref name="Build"/> fills the screen's own canvas.
/// </summary>
/// <remarks>
/// How to write one: build the widgets under <see cref="MenuPanelBuild.Canvas"/>, put the screen's
/// components on <see cref="MenuPanelBuild.Root"/> or objects under it (central-tick participants
/// there are driven by the menu), set the canvas's default focus, and give it a back button
/// with <see cref="MenuPanelBuild.BackButton"/>. Cancel goes back without one. The screen is
/// inactive until opened; its components see their first frame when it first opens.
/// </remarks>
public sealed record MenuPanel(string Name, string Button, Action<MenuPanelBuild> Build);
