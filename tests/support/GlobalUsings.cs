global using Tarq.Client.Animations;
global using Tarq.Client.ViewController;
global using Tarq.Client.ViewController.DialogBoxController;
