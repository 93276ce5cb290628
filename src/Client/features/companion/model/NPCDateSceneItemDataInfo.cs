namespace Client;

/// <summary>One date scene as its row shows it; the minutes already scaled by the VIP coefficient.</summary>
public readonly record struct NPCDateSceneItemDataInfo(uint SceneID, string SceneName, string ScenePhotoID, uint SceneIntimacy, uint SceneDateTime);
