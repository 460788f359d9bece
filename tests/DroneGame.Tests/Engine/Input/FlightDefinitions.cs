/*
 * Supplies the JSON texts that the input tests parse into action collections. The flight text is
 * the game's own constant, so an edit there also reaches the tests that assert its names, counts
 * and order. The showroom text is written out here and binds one press action and one position
 * action to both touchscreen and mouse.
 */
namespace DroneGame.Tests.Engine.Input;

/// <summary>Input-action definitions for the engine tests: the game's flight definition and a showroom one.</summary>
internal static class FlightDefinitions
{
    public const string DroneMovement = DroneGame.Game.Input.DroneMovement.Definition;

    /// <summary>
    /// Each binding refers to its action by name, and the tests look the actions up by the same
    /// names, so a rename has to change all three places together. Only the position action has
    /// initialStateCheck set to true.
    /// </summary>
    public const string CharacterSelectorInputs = """
    {
        "name": "CharacterSelectorInputs",
        "maps": [
            {
                "name": "Touch",
                "id": "5a1e0f7b-3c2d-4e8f-9a6b-7c5d4e3f2a10",
                "actions": [
                    { "name": "TouchPress", "type": "Button", "id": "6b2f1a8c-4d3e-4f90-ab7c-8d6e5f4a3b21", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                    { "name": "TouchPosition", "type": "Value", "id": "7c3a2b9d-5e4f-40a1-bc8d-9e7f6a5b4c32", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true }
                ],
                "bindings": [
                    { "name": "", "id": "8d4b3cae-6f50-41b2-8d9e-af807b6c5d43", "path": "<Touchscreen>/Press", "interactions": "", "processors": "", "groups": "", "action": "TouchPress", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "9e5c4dbf-7061-42c3-9eaf-b0918c7d6e54", "path": "<Mouse>/leftButton", "interactions": "", "processors": "", "groups": "", "action": "TouchPress", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "af6d5ec0-8172-43d4-afb0-c1a29d8e7f65", "path": "<Touchscreen>/position", "interactions": "", "processors": "", "groups": "", "action": "TouchPosition", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "b07e6fd1-9283-44e5-b0c1-d2b3ae9f8076", "path": "<Mouse>/position", "interactions": "", "processors": "", "groups": "", "action": "TouchPosition", "isComposite": false, "isPartOfComposite": false }
                ]
            }
        ],
        "controlSchemes": []
    }
    """;
}
