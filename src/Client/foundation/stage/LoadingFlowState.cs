/*
 * StageManager.Advance moves through these values; its first step jumps to LOAD_MAIN_SCENE_START,
 * and both transition values lead there too.
 */
namespace Client;

/// <summary>Steps of one stage change, in order.</summary>
public enum LoadingFlowState
{
    NONE = 0,
    LOAD_LOADING_STAGE_START = 1,
    LOAD_TRANSITION_SCENE_START = 2,
    LOAD_TRANSITION_SCENE_WAIT = 3,
    LOAD_MAIN_SCENE_START = 4,
    LOAD_MAIN_SCENE_WAIT = 5,
    LOAD_MAIN_SCENE_DONE = 6,
    LOAD_RESOURCE_AND_PRELOAD_START = 7,
    LOAD_RESOURCE_AND_PRELOAD_WAIT = 8,
    LOAD_RESOURCE_AND_PRELOAD_DONE = 9,
}
