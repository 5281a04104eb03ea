namespace Motovex.Framework.Flow;

// One key class per unit of the game. A key adds nothing: its class name is what callers open it by, and the flow's
// configuration holds one asset of each.

/// <summary>The boot loading screen, opened as a scene on top by the start-up chain.</summary>
public sealed class LoadingController : CanvasControllerSO;

/// <summary>The race scene, a scene without canvas, loaded by a replacing load with an activation key.</summary>
public sealed class GamePlayController : ControllerSO;

/// <summary>The home screen.</summary>
public sealed class MainMenuController : CanvasControllerSO;

/// <summary>The in-race display.</summary>
public sealed class UIInGameController : CanvasControllerSO;

/// <summary>The results screen.</summary>
public sealed class LevelCompletedController : CanvasControllerSO;

/// <summary>The post-race gift popup.</summary>
public sealed class PopupGiftController : CanvasControllerSO;

/// <summary>The reward chest popup.</summary>
public sealed class PopupRewardChestController : CanvasControllerSO;

/// <summary>The garage, opened as a scene.</summary>
public sealed class GarageController : CanvasControllerSO;

/// <summary>The nitro and shield suggestion, opened as a scene.</summary>
public sealed class PopupSuggestController : CanvasControllerSO;

/// <summary>The settings popup.</summary>
public sealed class PopupSettingController : CanvasControllerSO;

/// <summary>The daily bonus.</summary>
public sealed class PopupDailyBonusController : CanvasControllerSO;

/// <summary>The timed coin bonus.</summary>
public sealed class PopupRewardBonusController : CanvasControllerSO;

/// <summary>The battle pass.</summary>
public sealed class PopupBattlePassController : CanvasControllerSO;

/// <summary>The reward presentation screen.</summary>
public sealed class RewardController : CanvasControllerSO;

/// <summary>The rate popup; no code opens it.</summary>
public sealed class PopupRateController : CanvasControllerSO;

/// <summary>Starting point for a new screen.</summary>
public sealed class TemplateCanvasController : CanvasControllerSO;

/// <summary>Starting point for a new unit without canvas.</summary>
public sealed class TemplateController : ControllerSO;
