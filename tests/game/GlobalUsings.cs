global using Tarq.Client.Animations;
global using Tarq.Client.ViewController;
global using Tarq.Client.ViewController.DetailsController;
global using Tarq.Client.ViewController.DialogBoxController;
global using Tarq.Client.ViewController.ElementController;
global using Tarq.Client.ViewController.EntryController;
global using Tarq.Shared.Data;
