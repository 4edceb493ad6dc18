using Ironyard.Platform;

namespace Ironyard.Game.Missions.Screens;

/// <summary>The interface during a level and the manager's labels and panels on it.</summary>
public sealed record LevelHud(SceneObject Canvas, SceneObject Controls);
