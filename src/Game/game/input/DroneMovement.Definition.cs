namespace DroneGame.Game.Input;

public sealed partial class DroneMovement
{
    /// <summary>The flight definition "droneMovement": maps "Movements", "Touch" and "Mobile".</summary>
    public const string Definition = """
    {
        "name": "droneMovement",
        "maps": [
            {
                "name": "Movements",
                "id": "6b0f2c1e-6a0e-4d57-9b1a-0c8f3f5a9e01",
                "actions": [
                    { "name": "droneMovement", "type": "Value", "id": "1d3b7c52-0e8f-4a39-8c0d-7f2e6b4a9c11", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true },
                    { "name": "RightMove", "type": "Value", "id": "2e4c8d63-1f90-4b4a-9d1e-802f7c5bad22", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true }
                ],
                "bindings": [
                    { "name": "WASD", "id": "3f5d9e74-20a1-4c5b-ae2f-9130d6cbe333", "path": "2DVector", "interactions": "", "processors": "", "groups": "", "action": "droneMovement", "isComposite": true, "isPartOfComposite": false },
                    { "name": "up", "id": "406eaf85-31b2-4d6c-bf30-a241e7dcf444", "path": "<Keyboard>/w", "interactions": "", "processors": "", "groups": "", "action": "droneMovement", "isComposite": false, "isPartOfComposite": true },
                    { "name": "down", "id": "517fb096-42c3-4e7d-8041-b352f8ed0555", "path": "<Keyboard>/s", "interactions": "", "processors": "", "groups": "", "action": "droneMovement", "isComposite": false, "isPartOfComposite": true },
                    { "name": "right", "id": "6280c1a7-53d4-4f8e-9152-c46309fe1666", "path": "<Keyboard>/d", "interactions": "", "processors": "", "groups": "", "action": "droneMovement", "isComposite": false, "isPartOfComposite": true },
                    { "name": "left", "id": "7391d2b8-64e5-409f-a263-d5741a0f2777", "path": "<Keyboard>/a", "interactions": "", "processors": "", "groups": "", "action": "droneMovement", "isComposite": false, "isPartOfComposite": true },
                    { "name": "", "id": "84a2e3c9-75f6-41a0-b374-e6852b103888", "path": "<Gamepad>/leftStick", "interactions": "", "processors": "", "groups": "", "action": "droneMovement", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "95b3f4da-8607-42b1-8485-f7963c214999", "path": "<Gamepad>/rightStick", "interactions": "", "processors": "", "groups": "", "action": "RightMove", "isComposite": false, "isPartOfComposite": false }
                ]
            },
            {
                "name": "Touch",
                "id": "a6c405eb-9718-43c2-9596-08a74d325aaa",
                "actions": [
                    { "name": "TouchPress", "type": "Button", "id": "b7d516fc-a829-44d3-a6a7-19b85e436bbb", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false },
                    { "name": "TouchPosition", "type": "Value", "id": "c8e6270d-b93a-45e4-b7b8-2ac96f547ccc", "expectedControlType": "Vector2", "processors": "", "interactions": "", "initialStateCheck": true }
                ],
                "bindings": [
                    { "name": "", "id": "d9f7381e-ca4b-46f5-88c9-3bda70658ddd", "path": "<Touchscreen>/Press", "interactions": "", "processors": "", "groups": "", "action": "TouchPress", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "ea08492f-db5c-4706-99da-4ceb81769eee", "path": "<Mouse>/leftButton", "interactions": "", "processors": "", "groups": "", "action": "TouchPress", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "fb195a30-ec6d-4817-aaeb-5dfc9287afff", "path": "<Touchscreen>/position", "interactions": "", "processors": "", "groups": "", "action": "TouchPosition", "isComposite": false, "isPartOfComposite": false },
                    { "name": "", "id": "0c2a6b41-fd7e-4928-bbfc-6e0da398b000", "path": "<Mouse>/position", "interactions": "", "processors": "", "groups": "", "action": "TouchPosition", "isComposite": false, "isPartOfComposite": false }
                ]
            },
            {
                "name": "Mobile",
                "id": "1d3b7c52-0e8f-4a39-8c0d-7f2e6b4ac111",
                "actions": [
                    { "name": "Back", "type": "Button", "id": "2e4c8d63-1f90-4b4a-9d1e-802f7c5bd222", "expectedControlType": "Button", "processors": "", "interactions": "", "initialStateCheck": false }
                ],
                "bindings": [
                    { "name": "", "id": "4a6eaf85-31b2-4d6c-bf30-a241e7dcf4d4", "path": "*/{Back}", "interactions": "", "processors": "", "groups": "", "action": "Back", "isComposite": false, "isPartOfComposite": false }
                ]
            }
        ],
        "controlSchemes": []
    }
    """;
}
